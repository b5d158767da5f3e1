namespace Hedgerow.Game;

/// <summary>The widgets of a battle: sun bank, card bar, picker, progress bar, and the pause and result panels.</summary>
public sealed class BattleScreen : IAsksForContent
{
    public const string Name = "关卡模式UI";

    /// <summary>The picker neither pages nor scrolls: it shows the cards that its rows hold above the info panel.</summary>
    public const int PickerColumns = 14, PickerRows = 7, MostPickerCards = PickerColumns * PickerRows;

    /// <summary>The picker's info panel, beside the card's picture, with the card's name and cooldown on its first line.</summary>
    public static readonly TextRoom CardInfo = new(696, 17, 3, "in the picker's info panel, with the card's name and cooldown");

    const float CardPitch = 72, BarLeft = 104;
    const string PickerHint = "点选卡牌，把上方的卡槽填满就可以开战。\n右边站着的，是这一关会来的僵尸。";
    const string StageSaved = "场地、阳光和卡牌都已保存。";
    const string Sun = "阳光/core", Victory = "结局/victory", Defeat = "结局/defeat", Shovel = "铲子";

    readonly Mannger_UI管理器 ui;
    readonly Widget root, bank, UI_卡牌框;
    readonly Image UI_选卡信息图像;
    readonly Label UI_选卡信息文字, hint;
    Label victoryText = null!;

    public BattleScreen(Mannger_UI管理器 ui)
    {
        this.ui = ui;
        root = ui.World.Ui.Root.Add(new Widget { Name = Name, Rect = Ui.Screen });

        bank = root.AddPanel(Theme.Wood, new(8, 6, 90, 88));
        bank.AddPicture(Sun, new(18, 4, 54, 54));
        UI_阳光框 = bank.AddPanel(Theme.Paper, new(9, 56, 72, 24)).AddText("", new(0, 0, 72, 24), 20);
        UI_卡牌框 = root.AddPanel(Theme.Wood, new(BarLeft, 6, ui.卡牌框数 * CardPitch + 14, 88));
        UI_卡槽 = root.AddPanel(Theme.Wood, new(UI_卡牌框.Rect.MaxX + 6, 6, 86, 88));
        var shovel = ui.World.Content.Get<Card>(Shovel);
        Data_卡槽.Create(ui.World, new(UI_卡槽, new(9, 8), CardView.Size, shovel.Name), shovel).EnterBattle();

        UI_加速按钮图像 = root.AddButton("加速", new(1092, 8, 86, 46), ui.游戏加速, Theme.Orange, 20);
        root.AddButton("暂停", new(1186, 8, 86, 46), ui.打开暂停菜单, Theme.Blue, 20);
        UI_关卡名称 = root.AddCaption("", new(1060, 58, 212, 30), 22);
        UI_无尽波数 = root.AddCaption("", new(1060, 86, 212, 26), 20);
        无尽_查看按钮 = root.AddButton("查看场地", new(900, 26, 130, 46), ui.无尽查看, Theme.Blue, 20);
        UI_进度条 = root.Add(new WaveBar(ui.World.Content) { Rect = new(950, 692, WaveBar.Length, 20) });

        UI_总选卡框 = root.AddPanel(Theme.Cloth, new(8, 98, 1040, 618));
        var info = UI_总选卡框.AddPanel(Theme.Paper, new(18, 516, 800, 86));
        UI_选卡信息图像 = info.Add(new Image { Rect = new(8, 4, 78, 78) });
        UI_选卡信息文字 = info.AddText("", new(96, 4, CardInfo.Width, 78), CardInfo.Size, Label.Anchor.Left);
        hint = info.AddText(PickerHint, new(0, 0, 800, 86));
        hint.Color = Theme.Faded;
        开始战斗按钮 = UI_总选卡框.AddButton("开始战斗", new(832, 524, 188, 70), () => ui.UI_刷怪器.开启刷怪器(), Theme.Green, 30);
        UI_卡槽.Visible = 无尽_查看按钮.Visible = UI_进度条.Visible = false;
    }

    public static void ContentAskedFor(ContentNeeds content) => content.Picture(Sun, Victory, Defeat).Asset<Card>(Shovel);

    public Label UI_阳光框 { get; }
    public Label UI_关卡名称 { get; }
    public Label UI_无尽波数 { get; }
    public Button UI_加速按钮图像 { get; }
    public Button 开始战斗按钮 { get; }
    public Button 无尽_查看按钮 { get; }
    public WaveBar UI_进度条 { get; }

    /// <summary>The picker.</summary>
    public Widget UI_总选卡框 { get; }

    /// <summary>The shovel's holder, shown once the battle has begun.</summary>
    public Widget UI_卡槽 { get; }

    public Widget UI_暂停菜单 { get; private set; } = null!;
    public Slider 暂停菜单_音效 { get; private set; } = null!;
    public Widget UI_胜利面板 { get; private set; } = null!;
    public Widget UI_游戏失败 { get; private set; } = null!;
    public Label UI_游戏失败文字 { get; private set; } = null!;

    /// <summary>For a mode that lays out its own cards: removes the sun bank and the bar, and returns the place for its widgets.</summary>
    public Widget ClearTop()
    {
        bank.Visible = UI_卡牌框.Visible = UI_总选卡框.Visible = false;
        return root;
    }

    public CardView AddPickerCard(int index, string name) =>
        new(UI_总选卡框, new(18 + index % PickerColumns * CardPitch, 17 + index / PickerColumns * 71), CardView.Size, name);

    public CardView AddFrame(int index) => new(UI_卡牌框, new(9 + index * CardPitch, 8), CardView.Size, $"卡槽{index + 1}");

    public void Refresh()
    {
        UI_阳光框.Text = Numerals.Of(ui.资源_阳光);
        UI_加速按钮图像.Tint = Color.Grey(Mannger_游戏管理器.GetMannger.游戏属性_游戏速度 >= 2 ? 0.4f : 1);
        开始战斗按钮.Interactable = ui.UI_卡牌框集.TrueForAll(static frame => frame.Card is not null);
        TellOfSave();
    }

    /// <summary>Shows the victory panel, which tells of the won stage's save from its first frame.</summary>
    public void ShowVictory()
    {
        UI_胜利面板.Visible = true;
        TellOfSave();
    }

    public void ShowInfo(Data_卡槽? slot)
    {
        UI_选卡信息图像.Art = slot?.资源_图像;
        UI_选卡信息文字.Text = slot?.Card?.资源_信息文字 ?? "";
        hint.Visible = slot is null;
    }

    /// <summary>Adds what covers everything else.</summary>
    public void AddDialogs()
    {
        root.Insert(0, new CellMark(ui));
        root.Add(new HeldCard(ui));
        AddPauseMenu();
        if (ui.无尽模式)
        {
            (UI_胜利面板, victoryText) = AddResult("守住了这一波", Victory, StageSaved, "下一波", ui.无尽下一波);
            (UI_游戏失败, UI_游戏失败文字) = AddResult("防线失守", Defeat, "", "新游戏", ui.无尽新游戏);
        }
        else
        {
            (UI_胜利面板, victoryText) = AddResult("胜利", Victory, "院子保住了，布偶们散了一地棉花。", "再玩一次", Restart);
            (UI_游戏失败, UI_游戏失败文字) = AddResult("防线失守", Defeat, "僵尸闯进了屋子。换一套卡牌试试？", "再试一次", Restart);
        }
    }

    /// <summary>A save that was waiting for another copy of the game may reach the disk while the panel is up.</summary>
    void TellOfSave()
    {
        if (ui.WonStageSave is { } save)
            victoryText.Text = SaveText(save.Fault);
    }

    /// <summary>What became of the won stage's save, in a few words: the log has the whole reason.</summary>
    static string SaveText(SaveFault fault) => fault switch
    {
        SaveFault.None => StageSaved,
        SaveFault.Busy => "这一波还没保存：另一个游戏正在存档。",
        SaveFault.ReadOnly => "这一波没有保存：存档文件夹是只读的。",
        SaveFault.NoFolder => "这一波没有保存：找不到存档文件夹。",
        SaveFault.NotAFolder => "这一波没有保存：存档文件夹是个文件。",
        SaveFault.NotAFile => "这一波没有保存：存档文件是个文件夹。",
        SaveFault.DraftIsAFolder => "这一波没有保存：临时存档是个文件夹。",
        SaveFault.LockIsAFolder => "这一波没有保存：存档锁是个文件夹。",
        SaveFault.DiskFull => "这一波没有保存：磁盘满了。",
        SaveFault.Unsafe => "这一波没有保存：旧存档读不出也移不开。",
        _ => "这一波没有保存：写入出错，详见日志。",
    };

    void Restart() => ui.Menu.切换场景(ui.World.Scenes.Current);

    void Leave() => ui.World.Scenes.Load(ui.Field.Mode == Field.Modes.Level ? SceneNames.LevelChoice : SceneNames.MainMenu);

    void AddPauseMenu()
    {
        (UI_暂停菜单, var sheet) = root.AddDialog("游戏暂停", 420, 370);
        sheet.AddText("音量", new(40, 56, 60, 32), 22, Label.Anchor.Left);
        var knob = Theme.Orange with { Stitch = null };
        暂停菜单_音效 = sheet.Add(new Slider { Name = "音量", Rect = new(104, 56, 276, 32), Groove = Theme.Groove, Knob = knob });
        暂停菜单_音效.Value = SoundVolume.Of(ui.World.Preferences);
        sheet.AddButton("继续游戏", new(70, 116, 280, 62), ui.打开暂停菜单, Theme.Green, 26);
        sheet.AddButton("重新开始", new(70, 194, 280, 62), Restart, Theme.Orange, 26);
        sheet.AddButton("离开", new(70, 272, 280, 62), Leave, Theme.Blue, 26);
    }

    (Widget Panel, Label Text) AddResult(string title, string picture, string text, string onwards, Action goOn)
    {
        var (shade, sheet) = root.AddDialog(title, 540, 400);
        sheet.AddPicture(picture, new(120, 44, 300, 200));
        sheet.AddButton(onwards, new(50, 306, 210, 62), goOn, Theme.Green, 26);
        sheet.AddButton("离开", new(280, 306, 210, 62), Leave, Theme.Blue, 26);
        return (shade, sheet.AddText(text, new(30, 252, 480, 44), 24));
    }
}
