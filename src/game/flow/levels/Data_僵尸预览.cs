namespace Hedgerow.Game;

/// <summary>The zombie preview: one of each kind in the level, idling beside the picker.</summary>
public sealed class Data_僵尸预览 : Component
{
    const float Scale = 0.8f, TallestShown = 4.2f;

    /// <summary>Where their feet may stand.</summary>
    static readonly Rect Area = new(11.4f, -7.8f, 5, 12.6f);

    readonly List<SceneObject> figures = [];

    public required Level Level { get; init; }

    public void Hide() => figures.ForEach(figure => figure.Destroy());

    protected override void OnStart()
    {
        var kinds = Level.Enemies.ToList();
        var columns = kinds.Count > 10 ? 3 : 2;
        foreach (var (index, kind) in kinds.Index())
        {
            var (across, down) = ((index % columns + 0.5f) / columns, (index + 0.5f) / kinds.Count);
            var place = new Vector2(Area.X + Area.Width * across, Area.MaxY - Area.Height * down);
            var unit = kind.Unit()!;
            var size = unit.属性修正_尺寸 * Math.Min(Scale, TallestShown / unit.Top);
            figures.Add(World.Create(unit.标签, place));
            var rig = figures[^1].Add(new Rig { Definition = kind.Get<Rig>()!.Definition, Scale = new(-size, size) });
            rig.SortingOrder = DrawOrder.Preview + DrawOrder.At(place.Y);
            rig.Play(rig.Definition.FindClip("stand_zl0")?.Name ?? "stand0");
        }
    }
}
