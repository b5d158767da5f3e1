namespace Hedgerow.Game;

/// <summary>The zombie preview: one of each kind in the level, idling on a mat beside the picker.</summary>
public sealed class Data_僵尸预览 : Component
{
    const float Scale = 0.8f, UsualHeight = 2.8f;

    /// <summary>What the figures share out among them.</summary>
    static readonly Rect Area = new(11.5f, -8.9f, 5, 14.8f);
    static readonly Vector2 MatPlace = new(13.8f, -1.2f);

    readonly List<Visual> figures = [];

    public required Level Level { get; init; }

    public void SetVisible(bool visible) => figures.ForEach(figure => figure.Visible = visible);

    public void Remove() => figures.ForEach(figure => figure.Object.Destroy());

    protected override void OnStart()
    {
        var mat = new Sprite { Picture = World.Content.Picture("预览/mat"), SortingOrder = DrawOrder.Preview - DrawOrder.Effect };
        figures.Add(World.Create("mat", MatPlace).Add(mat));

        var kinds = Level.Enemies.ToList();
        var columns = kinds.Count switch { <= 4 => 1, <= 12 => 2, _ => 3 };
        var cell = Area.Size / new Vector2(columns, MathF.Ceiling((float)kinds.Count / columns));
        foreach (var (row, abreast) in kinds.Chunk(columns).Index())
        {
            foreach (var (place, kind) in abreast.Index())
            {
                var centre = new Vector2(Area.X + Area.Width * (place + 0.5f) / abreast.Length, Area.MaxY - cell.Y * (row + 0.5f));
                Show(kind, centre, tallest: Math.Min(cell.Y * 0.92f, cell.X * 1.25f));
            }
        }
    }

    void Show(Template kind, Vector2 centre, float tallest)
    {
        var unit = kind.Unit()!;
        var scale = Math.Min(Scale, tallest / unit.Top);
        var figure = World.Create(unit.标签, centre - new Vector2(0, Math.Min(tallest, UsualHeight) / 2));
        figure.Scale = new Vector2(-1, 1) * scale * unit.属性修正_尺寸;

        var rig = figure.Add(new Rig { Definition = kind.Get<Rig>()!.Definition });
        rig.SortingOrder = DrawOrder.Preview + DrawOrder.At(figure.Position.Y);
        rig.Play(rig.Definition.FindClip("stand_zl0")?.Name ?? "stand0");
        figures.Add(rig);
    }
}
