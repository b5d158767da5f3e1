namespace Hedgerow.Platform;

/// <summary>One centred line of text in the world. It is never mirrored or turned.</summary>
public sealed class WorldText : Visual
{
    public string Text = "";

    /// <summary>The height of a character in world units, before scaling.</summary>
    [Positive]
    public float Size = 1;

    public Color Color = Color.White;
    public Color? Outline;

    protected internal override void Draw(ICanvas canvas, in Matrix3x2 worldToCanvas)
    {
        var size = Size * PixelScale * Drawing.PixelsPerUnit;
        var centre = Vector2.Transform(Object.Position + Offset * Object.Scale, worldToCanvas);
        canvas.Text(Text, centre with { X = centre.X - canvas.WidthOf(Text, size) / 2 }, size, Color * Tint, Outline * Tint);
    }
}
