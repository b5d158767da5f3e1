namespace Hedgerow.Game;

/// <summary>The battle interface: the level's set-up, the sun bank, the selected card, pause and speed, victory and defeat.</summary>
public sealed partial class Mannger_UI管理器 : BattleComponent
{
    public const int MostSun = 9975;

    const int SkySunValue = 25;

    public required SoundList 音效_种植植物, 音效_种植植物_水中, 音效_铲子, 音效_错误, 音效_选取卡槽, 音效_游戏胜利, 音效_游戏失败;
    [Sun] public required Template 物体_阳光;

    /// <summary>The frames of the card bar.</summary>
    public readonly List<Data_卡槽> UI_卡牌框集 = [];

    /// <summary>The picker's cards, in the order that the endless save counts by.</summary>
    public readonly List<Data_卡槽> UI_选择卡牌框 = [];

    public bool 开始战斗, 游戏结束;
    public int 资源_阳光;
    public float 阳光降落_冷却;

    /// <summary>Game seconds between two suns from the sky.</summary>
    [Positive] public float 阳光降落_冷却上限 = 15;
    public Data_卡槽? 全局_当前选择卡槽;
    public Data_刷怪器 UI_刷怪器 = null!;

    Data_僵尸预览? preview;
    long lastTapWithCard = -1;

    public static Mannger_UI管理器 GetMannger => World.Current.Services.Get<Mannger_UI管理器>();

    public Field Field { get; private set; } = null!;
    public BattleScreen Screen { get; private set; } = null!;
    public SandboxPanel? Sandbox { get; private set; }
    public Data_主界面UI Menu => field ??= Object.Require<Data_主界面UI>();

    public string 挑战关卡标签 => Field.Challenge;
    public bool 无尽模式 => Field.Mode == Field.Modes.Endless;
    public bool 沙盒模式 => Field.Mode == Field.Modes.Sandbox;
    public int 卡牌框数 => Field.CardSlots;
    public bool IsPaused => Screen.UI_暂停菜单.Visible;
    public Label UI_阳光框 => Screen.UI_阳光框;

    /// <summary>Where the player tapped the field in this tick with no card in hand; null if they did not.</summary>
    public Vector2? BareTap =>
        World.Input.PressedOnWorld && 全局_当前选择卡槽 is null && lastTapWithCard != World.Ticks ? World.Input.PointerInWorld : null;

    /// <summary>Builds the screen and the cards for a field.</summary>
    public void Furnish(Field field)
    {
        (Field, 资源_阳光) = (field, field.Sun);
        Screen = new(this);
        if (沙盒模式)
            Sandbox = new(this);
        else
            DealCards();
        Screen.AddDialogs();
        Menu.checkTouch = CheckTouch.Create(World);

        // Added last, so that the picker's cards have started when remembered ones are picked again.
        World.Create("关卡初始化").Add(new AtStart(SetUpScene));
    }

    /// <summary>A tap that plants clears the selection, yet must not count as a bare tap for the units.</summary>
    public void NoteTapWithCard() => lastTapWithCard = World.Ticks;

    public void Deselect(Data_卡槽 slot) => (全局_当前选择卡槽, slot.选中) = (null, false);

    /// <summary>Puts the card in hand back, as a second tap on it does.</summary>
    public void PutBack()
    {
        if (全局_当前选择卡槽 is not { } held)
            return;
        Deselect(held);
        Sandbox?.FillFrom(null);
    }

    public void CountBittenZombie()
    {
        foreach (var slot in UI_卡牌框集)
            slot.CountBittenZombie();
    }

    public void ClosePicker()
    {
        Screen.UI_总选卡框.Visible = Screen.无尽_查看按钮.Visible = false;
        preview?.Remove();
        UI_卡牌框集.ForEach(frame => frame.模式_被选卡框 = false);
        if (无尽模式)
            EndlessRun.RememberCards(World.Preferences, UI_选择卡牌框);
    }

    public void BeginBattle()
    {
        开始战斗 = Screen.UI_卡槽.Visible = true;
        UI_卡牌框集.ForEach(frame => frame.EnterBattle());
    }

    public void 打开暂停菜单()
    {
        if (游戏结束)
            return;
        Screen.UI_暂停菜单.Visible = !IsPaused;
        if (IsPaused)
        {
            Battle.游戏属性_游戏速度 = 0;
            AndroidTool.single.ChaPingUnlessShielded();
        }
        else if (开始战斗)
        {
            Battle.游戏属性_游戏速度 = 1;
        }
    }

    public void 游戏加速()
    {
        if (!游戏结束 && GameSpeed > 0)
            Battle.游戏属性_游戏速度 = GameSpeed == 2 ? 1 : 2;
    }

    public void 游戏失败()
    {
        if (GameSpeed > 0)
        {
            Battle.游戏属性_游戏速度 = 0;
            Screen.UI_游戏失败.Visible = true;
            Play(音效_游戏失败);
            if (无尽模式)
                EndRun();
        }
        AskForAds();
    }

    public void DeclareVictory()
    {
        Battle.游戏属性_游戏速度 = 0;
        游戏结束 = true;
        if (无尽模式)
            无尽保存数据();
        Screen.ShowVictory();
        Play(音效_游戏胜利);
        AskForAds();
    }

    protected override void OnCreate() => World.Services.Set(this);

    protected override void OnFrame()
    {
        资源_阳光 = Math.Min(资源_阳光, MostSun);
        if (World.Input.WentDown(Key.Escape) || World.Input.WentDown(Key.Space))
            打开暂停菜单();
        if (World.Input.RightButtonWentDown)
            PutBack();
        World.Preferences.SetFloat(Keys.Volume, Screen.暂停菜单_音效.Value);
        Sandbox?.Read();
        DropSkySun();
        Screen.Refresh();
        foreach (var sun in World.Triggers.At(World.Input.PointerInWorld, Tags.Sun))
            sun.Require<Data_阳光>().拾取阳光();
    }

    void DealCards()
    {
        foreach (var (index, card) in Card.Offered(World.Content).Index())
            UI_选择卡牌框.Add(Data_卡槽.Create(World, Screen.AddPickerCard(index, card.Name), card));
        for (var i = 0; i < 卡牌框数; i++)
            UI_卡牌框集.Add(Data_卡槽.Create(World, Screen.AddFrame(i), card: null));
        UI_选择卡牌框.ForEach(card => card.模式_选卡框 = true);
        UI_卡牌框集.ForEach(frame => frame.模式_被选卡框 = true);
    }

    void SetUpScene()
    {
        if (无尽模式)
            SetUpEndless();
        if (!沙盒模式 && World.Preferences.GetString(Keys.Level) is { Length: > 0 } title)
            SetUpLevel(title);

        // The screen is drawn, and takes presses, before the first frame step.
        Screen.Refresh();
    }

    void SetUpLevel(string title)
    {
        var level = Level.Named(title, World.Content);
        Screen.UI_关卡名称.Text = 无尽模式 ? "无尽模式" : title;
        preview = World.Create($"僵尸预览_{title}").Add(new Data_僵尸预览 { Level = level });
        UI_刷怪器.Load(level);
        if (无尽模式)
            无尽关卡数量(1 + 0.1f * World.Preferences.GetInt(Keys.Stage), UI_刷怪器);
    }

    void DropSkySun()
    {
        阳光降落_冷却 += GameTime;
        if (阳光降落_冷却 < 阳光降落_冷却上限)
            return;
        阳光降落_冷却 = 0;
        var sun = World.Create<Data_阳光>(物体_阳光, new(Random.Range(-10, 8), 14));
        (sun.Y落点, sun.从天而降, sun.阳光值, sun.尺寸, sun.Object.Scale) = (Random.Range(-5, 4), true, SkySunValue, 1, new(1.2f));
    }

    void AskForAds()
    {
        if (!AndroidTool.single.ShieldAddress)
            Menu.ShowCheckTouch(callback: null);
        AndroidTool.single.ChaPing();
    }
}
