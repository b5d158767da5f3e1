using System.Xml.Linq;

namespace Hedgerow.Platform;

/// <summary>
/// Where a &lt;use&gt; draws what it names, as the rasteriser draws it: moved to the use's x and y, and a symbol with a
/// view box fitted to the use's width and height. The fit stretches like any transform, so every bound that counts
/// transforms counts it.
/// </summary>
internal static class Viewport
{
    /// <summary>A length in per cent is of the document that a picture is drawn in, whose size is the default.</summary>
    public const float WholeLength = 2 * Picture.Reach;

    /// <summary>
    /// The use's placing of its target, and whether a view box is fitted in it. A size that the use does not give is
    /// the symbol's, or else the whole document's. What is itself a mistake moves nothing.
    /// </summary>
    public static Matrix3x2 PlacingOf(XElement use, XElement target, out bool fitted)
    {
        var place = Matrix3x2.CreateTranslation(Number(use, "x") ?? 0, Number(use, "y") ?? 0);
        Span<float> box = stackalloc float[4];
        fitted = target.Name.LocalName == "symbol" && ViewBoxOf(target, box);
        if (!fitted)
            return place;
        var across = Number(use, "width") ?? Number(target, "width") ?? WholeLength;
        var down = Number(use, "height") ?? Number(target, "height") ?? WholeLength;
        return Fit(box, across, down, target.Attribute("preserveAspectRatio")?.Value) * place;
    }

    /// <summary>
    /// Where a pattern's tile puts its content in the space of the shape that it paints, within the pattern's own
    /// transform: at the tile's corner, and fitted to the tile by its view box, or else stretched to the shape's box
    /// where its content is in the box's units. A tile in the box's units, as it is unless it says otherwise, is a share
    /// of the shape's box. What is itself a mistake moves nothing.
    /// </summary>
    public static Matrix3x2 TileOf(XElement pattern, Extent shape, out bool fitted)
    {
        var (x, y, across, down) = shape.IsEmpty ? (0f, 0f, 0f, 0f)
            : ((float)shape.MinX, (float)shape.MinY, (float)(shape.MaxX - shape.MinX), (float)(shape.MaxY - shape.MinY));
        var inBox = Matrix3x2.CreateScale(across, down);
        if (pattern.Attribute("patternUnits")?.Value == "userSpaceOnUse")
            (x, y, across, down) = (0, 0, 1, 1);
        var place = Matrix3x2.CreateTranslation(x + across * (Number(pattern, "x") ?? 0), y + down * (Number(pattern, "y") ?? 0));
        Span<float> box = stackalloc float[4];
        fitted = ViewBoxOf(pattern, box);
        if (fitted)
            return Fit(box, across * (Number(pattern, "width") ?? 0), down * (Number(pattern, "height") ?? 0), pattern.Attribute("preserveAspectRatio")?.Value) * place;
        return pattern.Attribute("patternContentUnits")?.Value == "objectBoundingBox" ? inBox * place : place;
    }

    /// <summary>A pattern's own transform, which moves its tiles; one that is itself a mistake moves nothing.</summary>
    public static Matrix3x2 PatternTransformOf(XElement pattern) =>
        pattern.Attribute("patternTransform") is { } written && SvgValues.ProblemWithTransforms(written.Value, out var whole) is null ? whole : Matrix3x2.Identity;

    /// <summary>
    /// The view box stretched to the viewport: to fill it where the aspect ratio is none, and otherwise alike in both
    /// directions, to lie within it (meet) or to cover it (slice), aligned at its minimum, middle or maximum.
    /// </summary>
    static Matrix3x2 Fit(ReadOnlySpan<float> box, float across, float down, string? aspectRatio)
    {
        var (x, y, width, height) = (box[0], box[1], box[2], box[3]);
        var stretch = new Vector2(across / width, down / height);
        var words = (aspectRatio ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var align = words is [var first, ..] ? first : "xMidYMid";
        var offset = Vector2.Zero;
        if (align != "none")
        {
            var alike = words is [_, "slice"] ? Math.Max(stretch.X, stretch.Y) : Math.Min(stretch.X, stretch.Y);
            stretch = new(alike);
            offset = new(Share(align, 1) * (across - width * alike), Share(align, 5) * (down - height * alike));
        }
        return Matrix3x2.CreateTranslation(-x, -y) * Matrix3x2.CreateScale(stretch) * Matrix3x2.CreateTranslation(offset);
    }

    /// <summary>How much of the room left over lies before the view box, as the alignment says at that place.</summary>
    static float Share(string align, int at) => align.Length < at + 3 ? 0.5f : align.Substring(at, 3) switch
    {
        "Min" => 0,
        "Max" => 1,
        _ => 0.5f,
    };

    /// <summary>Reads the element's view box into the span, if it has one that draws: four numbers, its sides above 0.</summary>
    static bool ViewBoxOf(XElement element, Span<float> box)
    {
        if (element.Attribute("viewBox") is not { } written)
            return false;
        var reader = new ValueReader(written.Value);
        reader.SkipSpaces();
        for (var i = 0; i < box.Length; i++, reader.SkipSeparator())
        {
            if (reader.AtEnd || reader.Number(out var number) is not null)
                return false;
            box[i] = (float)number;
        }
        return reader.AtEnd && box[2] > 0 && box[3] > 0;
    }

    static float? Number(XElement element, string name) =>
        element.Attribute(name) is { } written && new ValueReader(written.Value).Whole(out var number, -ValueReader.Largest, ValueReader.Largest, "px") is null
            ? (float)number
            : null;
}
