namespace Hedgerow.Game;

/// <summary>The zombie preview: one of each kind in the level, idling beside the picker.</summary>
public sealed class Data_僵尸预览 : Component
{
    const float Scale = 0.8f, TallestShown = 4.2f;

    /// <summary>Where their feet may stand.</summary>
    static readonly Rect Area = new(11.4f, -7.8f, 5, 12.6f);

    public required Level Level { get; init; }

    public void Hide() => Object.Destroy();

    protected override void OnStart()
    {
        var kinds = Level.Enemies.ToList();
        var columns = kinds.Count > 10 ? 3 : 2;
        foreach (var (index, kind) in kinds.Index())
        {
            var place = new Vector2(Area.X + Area.Width * (index % columns + 0.5f) / columns, Area.MaxY - Area.Height * (index + 0.5f) / kinds.Count);
            var unit = kind.Unit()!;
            var size = unit.属性修正_尺寸 * Math.Min(Scale, TallestShown / unit.Top);
            var rig = Object.Add(new Rig { Definition = kind.Get<Rig>()!.Definition, Scale = new(-size, size), Offset = place });
            rig.SortingOrder = DrawOrder.Preview + DrawOrder.At(place.Y);
            rig.Play(rig.Definition.FindClip("stand_zl0")?.Name ?? "stand0");
        }
    }
}
