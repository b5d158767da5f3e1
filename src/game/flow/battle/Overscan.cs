namespace Hedgerow.Game;

/// <summary>A larger copy of the backdrop behind it, shown only while a jolt of the camera would bare the screen's edge.</summary>
public sealed class Overscan(Picture backdrop) : Component
{
    Sprite copy = null!;

    protected override void OnCreate() =>
        copy = Object.Add(new Sprite { Picture = backdrop, Scale = new(1.12f), SortingOrder = DrawOrder.Backdrop - 1, Visible = false });

    protected override void OnLateStep() => copy.Visible = Math.Abs(World.Camera.Position.Y - Y) > 0.005f;
}
