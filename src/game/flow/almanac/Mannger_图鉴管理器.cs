namespace Hedgerow.Game;

/// <summary>The almanac: every plant and zombie, with its picture and four texts.</summary>
public sealed class Mannger_图鉴管理器 : Component
{
    /// <summary>The short text beside the picture.</summary>
    public static readonly TextRoom Intro = new(208, 18, 5, "beside the almanac's picture");

    /// <summary>The attributes, the resistances and the story, one under another below the picture, down to the panel's foot.</summary>
    public static readonly TextRoom Blocks = new(426, 19, 12, "in the almanac's panel below the picture");

    const float GridWidth = 740, GridTop = 20, TextLeft = 22;

    public const int PlantColumns = 11, ZombieColumns = 8;

    /// <summary>
    /// The almanac neither pages nor scrolls: each grid holds the rows that its sheet has room for, as far below them as
    /// the grid stands below the sheet's top.
    /// </summary>
    public static readonly int PlantRows = RowsOf(PlantColumns), ZombieRows = RowsOf(ZombieColumns);

    static float PitchOf(int columns) => MathF.Floor(GridWidth / columns);

    static int RowsOf(int columns) => (int)((Theme.ScreenSheet.Height - 2 * GridTop) / PitchOf(columns));

    /// <summary>A long name is set smaller to stay whole on its line, down to the least size that still reads as a title.</summary>
    const float TitleSize = 26, LeastTitleSize = 20;

    public Data_图鉴主属性? 当前选择图鉴;

    Image UI_图鉴单位图片 = null!;
    Label title = null!, UI_图鉴单位简介 = null!, UI_图鉴单位属性 = null!, UI_图鉴单位抗性 = null!, UI_图鉴单位描述 = null!;

    public static Mannger_图鉴管理器 GetMannger => World.Current.Services.Get<Mannger_图鉴管理器>();

    public static void Build(World world) => world.Create("图鉴").Add(new Mannger_图鉴管理器());

    public void 更新图鉴()
    {
        var entry = 当前选择图鉴?.Entry;
        UI_图鉴单位图片.Art = entry?.资源_图片;
        title.Text = entry?.Name ?? "";
        title.Size = Math.Clamp(MathF.Floor(title.Rect.Width / World.Ui.WidthOf(title.Text, 1)), LeastTitleSize, TitleSize);
        UI_图鉴单位简介.Text = entry?.资源_文字简介 ?? "";

        var top = 250f;
        (Label, string?)[] blocks =
            [(UI_图鉴单位属性, entry?.资源_文字属性), (UI_图鉴单位抗性, entry?.资源_文字抗性), (UI_图鉴单位描述, entry?.资源_文字描述)];
        foreach (var (label, text) in blocks)
        {
            label.Text = text ?? "";
            label.Rect = label.Rect with { Y = top, Height = label.TextHeight };
            top += label.TextHeight + 12;
        }
    }

    protected override void OnCreate()
    {
        World.Services.Set(this);
        TitlePicture.Show(World, withCast: false);
        var root = World.Ui.Root;
        var sheet = root.AddScreen("图鉴", () => World.Scenes.Load(SceneNames.MainMenu));
        AddDetails(sheet.Add(new Panel { Name = "详情", Skin = Theme.Paper, Rect = new(766, 20, 470, 604) }));

        var entries = AlmanacEntry.InOrder(World.Content).ToLookup(entry => entry.IsZombie);
        var plants = AddGrid(sheet, entries[false], PlantColumns);
        var zombies = AddGrid(sheet, entries[true], ZombieColumns);
        void Open((Widget Grid, Data_图鉴主属性 First) page)
        {
            (plants.Grid.Visible, zombies.Grid.Visible) = (page == plants, page == zombies);
            page.First.按下();
            更新图鉴();
        }

        root.AddButton("植物", new(1000, 10, 130, 50), () => Open(plants));
        root.AddButton("僵尸", new(1138, 10, 130, 50), () => Open(zombies), Theme.Violet);
        Open(plants);
    }

    (Widget Grid, Data_图鉴主属性 First) AddGrid(Widget sheet, IEnumerable<AlmanacEntry> entries, int columns)
    {
        var (grid, pitch) = (sheet.Add(new Widget { Rect = new(22, GridTop, 0, 0) }), PitchOf(columns));
        var buttons = entries.Select((entry, index) =>
        {
            var view = new CardView(grid, new Vector2(index % columns, index / columns) * pitch, new(pitch - 4), entry.Name);
            var button = World.Create(entry.Name).Add(new Data_图鉴主属性 { Entry = entry, View = view });
            view.UI_图像框.Pressed += 更新图鉴;
            return button;
        }).ToList();
        return (grid, buttons[0]);
    }

    void AddDetails(Widget details)
    {
        details.Add(new Image { Art = new Skin(Color.Hex(0xa9c474), 10) { Stitch = Color.Hex(0xe9efc6) }, Rect = new(14, 14, 220, 222) });
        UI_图鉴单位图片 = details.Add(new Image { Rect = new(26, 24, 196, 202) });
        title = details.AddText("", new(248, 18, 212, 72), TitleSize, Label.Anchor.Left);
        UI_图鉴单位简介 = details.AddText("", new(248, 96, Intro.Width, 140), Intro.Size, Label.Anchor.TopLeft);

        Label AddBlock(Color color)
        {
            var block = details.AddText("", new(TextLeft, 0, Blocks.Width, 0), Blocks.Size, Label.Anchor.TopLeft);
            block.Color = color;
            return block;
        }

        UI_图鉴单位属性 = AddBlock(Color.Hex(0x2c5a32));
        UI_图鉴单位抗性 = AddBlock(Color.Hex(0x39456e));
        UI_图鉴单位描述 = AddBlock(Theme.Faded);
    }
}
