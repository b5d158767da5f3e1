/*
 * Keeps a value that presses and drags set from the pointer's place, and draws a square knob at
 * the matching point of the groove.
 */
namespace Hedgerow.Platform;

/// <summary>A value from 0 to 1, set by pressing or dragging along a groove.</summary>
public sealed class Slider : Widget
{
    public required Skin Groove { get; init; }
    public required Skin Knob { get; init; }
    /// <summary>
    /// Clamp would let NaN through, and OnDrag can divide zero by zero when the slider is as wide
    /// as it is high.
    /// </summary>
    public float Value { get; set => field = float.IsNaN(value) ? 1 : Math.Clamp(value, 0, 1); }

    protected override bool TakesPresses => true;

    protected internal override void OnPress(Vector2 at) => OnDrag(at);

    /// <summary>
    /// The knob's middle travels from half a height inside one end to the same at the other: on a
    /// 200 by 20 slider, 100 from the left gives 90 / 180 = 0.5.
    /// </summary>
    protected internal override void OnDrag(Vector2 to) => Value = (to.X - Bounds.X - Rect.Height / 2) / (Rect.Width - Rect.Height);

    protected override void Draw(ICanvas canvas, Rect bounds)
    {
        var knob = bounds with { X = bounds.X + (bounds.Width - bounds.Height) * Value, Width = bounds.Height };
        var groove = bounds.Inset(bounds.Height / 4);
        Groove.Draw(canvas, groove, Color.White);
        canvas.Fill((groove with { Width = knob.Centre.X - groove.X }).Inset(Groove.OutlineWidth), Knob.Fill, Groove.Radius);
        Knob.Draw(canvas, knob, Color.Grey(IsHovered ? 1.14f : 1));
    }
}
