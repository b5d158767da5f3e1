namespace Hedgerow.Platform;

/// <summary>What a world is drawn on. Its units are those of <see cref="Ui.Screen"/>; later calls cover earlier ones.</summary>
public interface ICanvas
{
    /// <summary>Draws a picture; <paramref name="transform"/> maps the drawing's pixels to the canvas.</summary>
    /// <param name="scale">The transform's scale when at rest, which decides how finely the picture is rasterised.</param>
    void Picture(Picture picture, in Matrix3x2 transform, float scale, Color tint);

    /// <summary>What the picture covers, in the drawing's pixels.</summary>
    Rect BoundsOf(Picture picture);

    void Fill(Rect rect, Color color, float radius = 0);

    /// <summary>Draws one line of text that begins at <paramref name="leftMiddle"/>.</summary>
    void Text(ReadOnlySpan<char> text, Vector2 leftMiddle, float size, Color color, Color? outline = null);

    float WidthOf(ReadOnlySpan<char> text, float size);
}
