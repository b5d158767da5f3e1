/*
 * Flips its state as soon as it is pressed anywhere on its bounds, caption included, and calls
 * nothing back, so the owner has to read IsOn.
 */
namespace Hedgerow.Platform;

/// <summary>A box that is ticked or not, with its caption to the right.</summary>
public sealed class Toggle : Widget
{
    public required Skin Skin { get; init; }
    public string Text { get; init; } = "";
    public float TextSize { get; init; } = 16;
    public bool IsOn { get; set; }

    protected override bool TakesPresses => true;

    protected internal override void OnPress(Vector2 at) => IsOn = !IsOn;

    protected override void Draw(ICanvas canvas, Rect bounds)
    {
        // The box is a square as high as the widget; the caption starts 6 past it and is not cut
        // to the bounds here.
        var box = bounds with { Width = bounds.Height };
        Skin.Draw(canvas, box, Color.Grey(IsHovered ? 0.92f : 1));
        if (IsOn)
            canvas.Fill(box.Inset(box.Height / 4), Skin.Ink, box.Height / 8);
        canvas.Text(Text, new(box.MaxX + 6, bounds.Centre.Y), TextSize, Skin.Ink);
    }
}
