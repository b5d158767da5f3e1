namespace Hedgerow.Game;

/// <summary>A battlefield: the data of one battle scene, whose name it bears.</summary>
[Kind("field")]
public sealed class Field : Asset
{
    public const int Columns = 9;

    /// <summary>
    /// The card bar and the shovel's holder then end short of the buttons at the top right; one more would run under
    /// the endless battle's 查看场地.
    /// </summary>
    public const int MostCardSlots = 9;

    /// <summary>The x of the middle column, and of the camera.</summary>
    public const float Middle = -1;

    /// <summary>How far the map reaches from its middle, the battle's borders lying beyond it.</summary>
    public const float HalfWidth = 24, HalfHeight = 18;

    /// <summary>How deep the borders are, to hold what lands behind them.</summary>
    public const float BorderDepth = 1000;

    /// <summary>
    /// How far from the middle things stand: the widest unit there, or in a row this far up or down, stays clear of the
    /// borders, and every row is within the view. Lines and lanes may reach on into the borders.
    /// </summary>
    const float Reach = 20, RowReach = 9, Farthest = HalfWidth + BorderDepth;

    /// <summary>The least and the greatest x at which a field places things.</summary>
    public const float Left = Middle - Reach, Right = Middle + Reach;

    public enum Modes { Level, Endless, Sandbox }

    /// <summary>Something at the same x in each of some rows, heading one way.</summary>
    public sealed class Posts
    {
        [Range(Left, Right)]
        public required float X;

        [OneOf(-1, 1)]
        public required int Facing;

        /// <summary>All rows if not given.</summary>
        [Range(1, Mannger_游戏管理器.MostRows)]
        public int[] Rows = [];
    }

    public required string Title;

    /// <summary>Its place among the battlefields in the menus.</summary>
    public required int Order;

    /// <summary>One sentence for the player: what is special here.</summary>
    public required string Blurb;
    public Modes Mode;

    /// <summary>Drawn about the middle of the screen, under and over the units.</summary>
    public required Picture Backdrop;
    public Picture? Foreground;

    /// <summary>A small picture of the place, for the menus.</summary>
    public required Picture Emblem;
    public bool Day = true;

    /// <summary>One of <see cref="Challenges"/>, or none.</summary>
    public string Challenge = "";

    [Range(0, Mannger_UI管理器.MostSun)]
    public required int Sun;

    [Range(0, MostCardSlots)]
    public required int CardSlots;

    /// <summary>The y of each row's centre, from the top.</summary>
    [Range(-RowReach, RowReach)]
    public required float[] Rows;

    [Range(1, Mannger_游戏管理器.MostRows)]
    public int[] WaterRows = [];

    /// <summary>From what x to what x the water lanes reach.</summary>
    [Range(-Farthest, Farthest)]
    public Vector2 WaterSpan;

    /// <summary>The way plants face in each column; one value serves all.</summary>
    [OneOf(-1, 1)]
    public int[] PlantFacing = [1];

    /// <summary>Columns, from 1, that have no cells.</summary>
    [Range(1, Columns)]
    public int[] BlockedColumns = [];
    public Posts[] Mowers = [];

    /// <summary>The stretches of x, [from, to], in which a zombie ends the battle.</summary>
    [Range(-Farthest, Farthest)]
    public Vector2[] LoseLines = [];

    /// <summary>The left and right x at which a digger comes up.</summary>
    [Range(Left, Right)]
    public required Vector2 Baselines;

    /// <summary>The left and right x at which a roaming plant turns round.</summary>
    [Range(Left, Right)]
    public required Vector2 Edges;

    /// <summary>The spawn points of the three routes.</summary>
    public Posts[] Route1 = [], Route2 = [], Route3 = [];

    /// <summary>The centre of a cell; rows and columns count from 1.</summary>
    public Vector2 CellCentre(int row, int column) => new(Middle + (column - (Columns + 1) / 2) * Data_地图格子.Width, Rows[row - 1]);

    public int FacingOf(int column) => PlantFacing[Math.Min(column, PlantFacing.Length) - 1];

    public List<SpawnPoint> PointsOf(Posts[] posts) =>
    [
        .. from post in posts
           from row in post.Rows.Length > 0 ? post.Rows : Enumerable.Range(1, Rows.Length)
           select new SpawnPoint(new(post.X, Rows[row - 1]), post.Facing),
    ];

    protected override void Read(Node node, Binder binder)
    {
        base.Read(node, binder);
        binder.OnceAllRead(() => Judge(binder));
    }

    /// <summary>
    /// Each rule is told where the value that breaks it is written, which for an inherited one is the parent's line. The
    /// rules are judged even where other values have mistakes, so that all are told in one run; a value that could not be
    /// read keeps its default, which breaks none, and nothing is judged against rows that could not be read.
    /// </summary>
    void Judge(Binder binder)
    {
        Node At(object read, string member) => binder.WrittenAt(read, member) ?? new(Source) { Key = member };

        if (Rows is { Length: 0 or > Mannger_游戏管理器.MostRows })
            binder.Report(At(this, nameof(Rows)).Keyed($"a field has 1 to {Mannger_游戏管理器.MostRows} rows, and this list has {Rows.Length}"));
        else if (Rows is not null)
        {
            ReportRowsBeyond(At(this, nameof(WaterRows)), WaterRows, binder);
            foreach (var posts in Mowers.Concat(Route1).Concat(Route2).Concat(Route3))
                ReportRowsBeyond(At(posts, nameof(Posts.Rows)), posts.Rows, binder);
        }
        if (PlantFacing.Length == 0)
            binder.Report(At(this, nameof(PlantFacing)).Keyed("plants need a way to face, and this list has none"));
        if (Challenge is not ("" or Challenges.GoldenHour or Challenges.Viral or Challenges.MushroomParty))
            binder.Report(At(this, nameof(Challenge)).Keyed($"there is no challenge {Challenge}"));
        (string Member, string Key, Vector2 Span)[] spans =
        [
            (nameof(Baselines), "baselines", Baselines), (nameof(Edges), "edges", Edges), (nameof(WaterSpan), "waterSpan", WaterSpan),
            .. LoseLines.Select(line => (nameof(LoseLines), "loseLines", line)),
        ];
        foreach (var (member, key, span) in spans.Where(span => span.Span.X > span.Span.Y))
            binder.Report(At(this, member).Source, $"{key}: [{Numerals.Of(span.X)}, {Numerals.Of(span.Y)}] must run from left to right");
    }

    /// <summary>Reports each row named that the field does not have, where it is named.</summary>
    void ReportRowsBeyond(Node written, int[] rows, Binder binder)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i] < 1 || rows[i] > Rows.Length)
                binder.Report((written.Items?[i] ?? written).Refused("is no row of the field"));
        }
    }
}
