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

    public enum Modes { Level, Endless, Sandbox }

    /// <summary>Something at the same x in each of some rows, heading one way.</summary>
    public sealed class Posts
    {
        public required float X;
        public required int Facing;

        /// <summary>All rows if not given.</summary>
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
    public required float[] Rows;
    public int[] WaterRows = [];

    /// <summary>From what x to what x the water lanes reach.</summary>
    public Vector2 WaterSpan;

    /// <summary>The way plants face in each column; one value serves all.</summary>
    public int[] PlantFacing = [1];

    /// <summary>Columns, from 1, that have no cells.</summary>
    public int[] BlockedColumns = [];
    public Posts[] Mowers = [];

    /// <summary>The stretches of x, [from, to], in which a zombie ends the battle.</summary>
    public Vector2[] LoseLines = [];

    /// <summary>The left and right x at which a digger comes up.</summary>
    public required Vector2 Baselines;

    /// <summary>The left and right x at which a roaming plant turns round.</summary>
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

    /// <summary>Each rule is told where the value that breaks it is written, which for an inherited one is the parent's line.</summary>
    protected override void Complete(Binder binder)
    {
        Node At(object read, string member) => binder.WrittenAt(read, member) ?? new(Source) { Key = member };

        if (Rows.Length is 0 or > Mannger_游戏管理器.MostRows)
            binder.Report(At(this, nameof(Rows)).Keyed($"a field has 1 to {Mannger_游戏管理器.MostRows} rows"));
        else
        {
            ReportRowsBeyond(At(this, nameof(WaterRows)), WaterRows, binder);
            foreach (var posts in Mowers.Concat(Route1).Concat(Route2).Concat(Route3))
                ReportRowsBeyond(At(posts, nameof(Posts.Rows)), posts.Rows, binder);
        }
        if (PlantFacing.Length == 0)
            binder.Report(At(this, nameof(PlantFacing)).Keyed("plants need a way to face"));
        if (Challenge is not ("" or Challenges.GoldenHour or Challenges.Viral or Challenges.MushroomParty))
            binder.Report(At(this, nameof(Challenge)).Keyed($"there is no challenge {Challenge}"));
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
