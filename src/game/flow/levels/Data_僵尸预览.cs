namespace Hedgerow.Game;

/// <summary>The zombie preview: one of each kind in the level, idling on a mat beside the picker.</summary>
public sealed class Data_僵尸预览 : Component, IAsksForContent
{
    const float Scale = 0.8f, UsualHeight = 2.8f;

    /// <summary>How much of its cell a figure may take, leaving room for its idle sway.</summary>
    const float CellShare = 0.9f;

    const string Mat = "预览/mat";

    /// <summary>What the figures share out among them.</summary>
    static readonly Rect Area = new(11.5f, -8.9f, 5, 14.8f);
    static readonly Vector2 MatPlace = new(13.8f, -1.2f);

    readonly List<Visual> figures = [];

    public required Level Level { get; init; }

    /// <summary>The mat, then one figure for each kind.</summary>
    public IReadOnlyList<Visual> Figures => figures;

    public static void ContentAskedFor(ContentNeeds content) => content.Picture(Mat);

    public void SetVisible(bool visible) => figures.ForEach(figure => figure.Visible = visible);

    public void Remove() => figures.ForEach(figure => figure.Object.Destroy());

    protected override void OnStart()
    {
        var mat = new Sprite { Picture = World.Content.Picture(Mat), SortingOrder = DrawOrder.Preview - DrawOrder.Effect };
        figures.Add(World.Create("mat", MatPlace).Add(mat));

        var kinds = Level.Enemies.ToList();
        var columns = kinds.Count switch { <= 4 => 1, <= 12 => 2, _ => 3 };
        var height = Area.Height / MathF.Ceiling((float)kinds.Count / columns);
        foreach (var (row, abreast) in kinds.Chunk(columns).Index())
        {
            var width = Area.Width / abreast.Length;
            foreach (var (place, kind) in abreast.Index())
            {
                var cell = new Rect(Area.X + width * place, Area.MaxY - height * (row + 1), width, height);
                Show(kind, cell, tallest: Math.Min(height * 0.92f, Area.Width / columns * 1.25f));
            }
        }
    }

    void Show(Template kind, Rect cell, float tallest)
    {
        var unit = kind.Unit()!;
        var scale = Math.Min(Scale, tallest / unit.Top);
        var figure = World.Create(unit.标签, cell.Centre - new Vector2(0, Math.Min(tallest, UsualHeight) / 2));
        figure.Scale = new Vector2(-1, 1) * scale * unit.属性修正_尺寸;

        var rig = figure.Add(new Rig { Definition = kind.Get<Rig>()!.Definition });
        rig.Play(rig.Definition.FindClip("stand_zl0")?.Name ?? "stand0");
        if (World.Host.PictureBounds is { } boundsOf)
            KeepInside(figure, rig.Bounds(boundsOf), cell.Inset(cell.Width * (1 - CellShare) / 2));
        rig.SortingOrder = DrawOrder.Preview + DrawOrder.At(figure.Position.Y);
        figures.Add(rig);
    }

    /// <summary>Shrinks a figure that its drawing makes wider or taller than its cell, and moves it in until all of it is inside.</summary>
    static void KeepInside(SceneObject figure, Rect drawn, Rect cell)
    {
        var size = drawn.Size / Drawing.PixelsPerUnit * Vector2.Abs(figure.Scale);
        figure.Scale *= Math.Min(1, Math.Min(cell.Width / size.X, cell.Height / size.Y));

        // The drawing's y runs down, and the figure is mirrored.
        var (corner, opposite) = (Vector2.Transform(drawn.Min, Placing(figure)), Vector2.Transform(drawn.Min + drawn.Size, Placing(figure)));
        var (low, high) = (Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        var (least, most) = (cell.Min, cell.Min + cell.Size);
        figure.Position += Vector2.Max(Vector2.Zero, least - low) - Vector2.Max(Vector2.Zero, high - most);
    }

    static Matrix3x2 Placing(SceneObject figure) =>
        Matrix3x2.CreateScale(figure.Scale * new Vector2(1, -1) / Drawing.PixelsPerUnit) * Matrix3x2.CreateTranslation(figure.Position);
}
