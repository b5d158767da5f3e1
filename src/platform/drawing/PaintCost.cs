using System.Xml.Linq;

namespace Hedgerow.Platform;

/// <summary>
/// What a picture costs to paint, as the area that its shapes and layers cover against the area of the picture itself.
/// A picture is rasterised into at most one atlas page, so this bounds the pixels that painting it touches, however
/// few elements do the covering. Each reference is followed as the rasteriser draws it.
/// </summary>
internal sealed class PaintCost
{
    /// <summary>
    /// How many times over a picture may cover its own area. The most that a shipped picture covers is about 34 times;
    /// at this bound the largest picture that the atlas holds paints in about two seconds.
    /// </summary>
    public const double MostCoverings = 100;

    /// <summary>
    /// A group with opacity below 1, a mask or a filter is painted into a layer of its own, which is cleared, painted
    /// and blended back: the rasteriser takes ten to twenty times as long over it as to paint a shape there directly.
    /// </summary>
    const double LayerCost = 12;

    /// <summary>The picture's own pixels lie this far around its origin.</summary>
    static readonly Extent Frame = new(-Picture.Reach, -Picture.Reach, Picture.Reach, Picture.Reach);

    /// <summary>What is painted only where something refers to it, or is no shape at all.</summary>
    static readonly HashSet<string> NotDrawnInPlace =
        ["defs", "symbol", "clipPath", "mask", "pattern", "linearGradient", "radialGradient", "stop", "title", "desc"];

    /// <summary>What parts the numbers of a transform or a list of points.</summary>
    const string Separators = " ,\t\n\r";

    /// <summary>
    /// How many dashes a picture may draw, each counted once more for every four pixels that it is wide. The
    /// rasteriser builds each dash as a shape of its own, some two millionths of a second apiece at the finest
    /// density, so at this bound a picture's dashes take about a second. The most that a shipped picture draws is
    /// about 4300.
    /// </summary>
    public const double MostDashes = 500_000;

    /// <summary>The width, in the drawing's pixels, that makes a dash cost one more.</summary>
    const double DashWidth = 4;

    readonly References references;
    readonly List<(XElement At, double Area)> painted = [];
    Extent covered = Extent.Empty;
    double dashes;
    XElement? pastDashes;

    /// <summary>
    /// Where what is painted now can show: the picture's reach, or, for what a clip path, a mask or a pattern holds,
    /// the box of the shape that uses it, beyond which it is neither painted nor seen.
    /// </summary>
    Extent clip = Frame;

    /// <summary>Whether what is painted now is what a clip path, a mask or a pattern holds, which shows only within its shape.</summary>
    bool withinShape;

    PaintCost(References references) => this.references = references;

    /// <summary>
    /// Measures what each picture covers and paints, and gives back, for each picture, where it passes
    /// <see cref="MostCoverings"/> and where it passes <see cref="MostDashes"/>, as it does. The two are told apart,
    /// since fewer dashes cover no less and fewer shapes may draw as many dashes.
    /// </summary>
    public static List<(Picture Picture, XElement At, string Problem)> ProblemsIn(IReadOnlyList<Picture> pictures, References references)
    {
        List<(Picture, XElement, string)> problems = [];
        foreach (var picture in pictures)
        {
            var (group, cost) = (picture.Group, new PaintCost(references));
            cost.Paint(group.Parent!, group, Matrix3x2.Identity, new(Drawn: false, Width: 1), at: group);
            (picture.Covers, picture.Paints) = (cost.covered, cost.painted.Sum(paint => paint.Area));
            if (cost.WherePastBound() is var (at, coverings))
            {
                problems.Add((picture, at, $"the picture {picture.Id} covers its own area {coverings:0} times over, and passes {MostCoverings} times here;"
                    + " draw fewer or smaller shapes, or fewer in groups with opacity, a mask or a filter"));
            }
            if (cost.pastDashes is { } dashed)
            {
                problems.Add((picture, dashed, $"the picture {picture.Id} draws {ValueReader.Of(Math.Round(cost.dashes))} dashes, and passes {MostDashes} here;"
                    + " draw longer or fewer dashes, or narrower ones"));
            }
        }
        return problems;
    }

    /// <summary>How many times the picture covers its area in all, and the element at which the total passes the bound.</summary>
    (XElement At, double Coverings)? WherePastBound()
    {
        var area = Math.Max(covered.Area, 1);
        var total = 0.0;
        XElement? past = null;
        foreach (var (at, paint) in painted)
        {
            total += paint;
            if (past is null && total > MostCoverings * area)
                past = at;
        }
        return past is null ? null : (past, total / area);
    }

    /// <summary>
    /// Paints an element with its children, or with <paramref name="only"/> that one of them, and gives back what it
    /// covered. <paramref name="at"/> is the element of the picture's own tree that this is painted for: the element
    /// itself, or the one whose reference led here.
    /// </summary>
    Extent Paint(XElement element, XElement? only, Matrix3x2 transform, Stroke stroke, XElement at, bool own = true)
    {
        var properties = new Properties(element);
        if (TransformOf(properties) is { IsIdentity: false } moved)
            transform = moved * transform;
        // What a nest of transforms stretches past the bound is a mistake told with them, and is left out.
        if (!SvgValues.IsWithinBound(transform))
            return Extent.Empty;
        if (properties["stroke"] is { } paint)
            stroke = stroke with { Drawn = paint != "none" };
        if (properties["stroke-width"] is { } width)
            stroke = stroke with { Width = Math.Abs(Length(width)) };
        if (properties["stroke-dasharray"] is { } dashes)
            stroke = stroke with { Period = PeriodOf(dashes) };

        // A stroke reaches half its width past the outline, and a sharp corner further still.
        var (shape, outline) = ShapeOf(properties);
        var drawn = Cover(shape.Inflated(stroke.Drawn ? stroke.Width : 0).Transformed(transform), at);
        if (stroke.Drawn && stroke.Period > 0 && outline > 0)
            Dash(at, outline, properties["pathLength"], stroke, transform);
        if (element.Name.LocalName == "use" && references.Used(element) is { } target)
            drawn = drawn.Union(Paint(target, only: null, Viewport.PlacingOf(element, target, out _) * transform, stroke, at, own: false));
        // Children are walked as nodes, which makes no iterator for each element of every picture.
        for (var node = only ?? element.FirstNode; node is not null; node = only is null ? node.NextNode : null)
        {
            if (node is XElement child && !NotDrawnInPlace.Contains(child.Name.LocalName))
                drawn = drawn.Union(Paint(child, only: null, transform, stroke, own ? child : at, own));
        }

        // Clip paths, masks and patterns paint what they hold wherever they are used, a pattern in its tiles. What they
        // hold shows only within the shape that uses them, so it costs its painting and covers nothing more.
        var (wasWithin, wasClip) = (withinShape, clip);
        (withinShape, clip) = (true, drawn.Within(clip));
        foreach (var source in references.PaintedBy(element))
        {
            var within = source.Name.LocalName == "pattern" ? PatternPlacingOf(source, shape) * transform : transform;
            Paint(source, only: null, within, stroke, at, own: false);
        }
        (withinShape, clip) = (wasWithin, wasClip);
        var layers = (Opacity(properties["opacity"]) < 1 ? 1 : 0) + (properties["mask"] is { } mask and not "none" ? 2 : 0)
            + (properties["filter"] is { } filter and not "none" ? 1 : 0);
        if (layers > 0)
            painted.Add((at, layers * LayerCost * drawn.Within(Frame).Area));
        return drawn;
    }

    /// <summary>
    /// Counts the dashes that a stroke draws along an outline: its length over the pattern's period, or the length that
    /// pathLength says, to which the pattern is stretched. The transform stretches the outline and the pattern alike;
    /// each dash takes longer the wider it is drawn.
    /// </summary>
    void Dash(XElement at, double outline, string? pathLength, Stroke stroke, Matrix3x2 transform)
    {
        var along = pathLength is { } given && Length(given) is > 0 and var stated ? stated : outline;
        var drawnWidth = stroke.Width * Math.Sqrt(Math.Abs(transform.GetDeterminant()));
        dashes += along / stroke.Period * (1 + drawnWidth / DashWidth);
        if (pastDashes is null && dashes > MostDashes)
            pastDashes = at;
    }

    Extent Cover(Extent box, XElement at)
    {
        box = box.Within(clip);
        if (!box.IsEmpty)
        {
            painted.Add((at, box.Area));
            if (!withinShape)
                covered = covered.Union(box);
        }
        return box;
    }

    /// <summary>Where a pattern draws what it holds in the space of the shape whose box is given, its own transform included.</summary>
    static Matrix3x2 PatternPlacingOf(XElement pattern, Extent shape) => Viewport.TileOf(pattern, shape, out _) * Viewport.PatternTransformOf(pattern);

    /// <summary>The box of the shape that the element itself draws, in its own coordinates.</summary>
    public static Extent BoxOf(XElement element) => ShapeOf(new(element)).Box;

    /// <summary>
    /// The box of the shape that the element itself draws, in its own coordinates, and a length no shorter than its
    /// outline, which a dashed stroke is dashed along.
    /// </summary>
    static (Extent Box, double Outline) ShapeOf(Properties element)
    {
        float Number(string name, float otherwise = 0) => element[name] is { } value ? Length(value) : otherwise;
        switch (element.Name)
        {
            case "rect":
                var (width, height) = (Number("width"), Number("height"));
                return width > 0 && height > 0 ? (Extent.Of(Number("x"), Number("y"), width, height), 2 * (width + height)) : (Extent.Empty, 0);
            case "circle":
                var r = Number("r");
                return r > 0 ? (Extent.Of(Number("cx") - r, Number("cy") - r, 2 * r, 2 * r), 2 * Math.PI * r) : (Extent.Empty, 0);
            case "ellipse":
                var (rx, ry) = (Number("rx", Number("ry")), Number("ry", Number("rx")));
                return rx > 0 && ry > 0 ? (Extent.Of(Number("cx") - rx, Number("cy") - ry, 2 * rx, 2 * ry), 2 * Math.PI * Math.Max(rx, ry)) : (Extent.Empty, 0);
            case "line":
                var (from, to) = (new Vector2(Number("x1"), Number("y1")), new Vector2(Number("x2"), Number("y2")));
                return (Extent.Empty.Including(from).Including(to), Vector2.Distance(from, to));
            case "polyline" or "polygon":
                var points = element["points"] ?? "";
                var (box, outline) = (Extent.Empty, 0.0);
                (float? x, Vector2? first, Vector2? last) = (null, null, null);
                foreach (var number in points.AsSpan().SplitAny(Separators))
                {
                    if (points.AsSpan(number).IsEmpty)
                        continue;
                    if (x is not { } across)
                        x = Length(points.AsSpan(number));
                    else
                    {
                        var point = new Vector2(across, Length(points.AsSpan(number)));
                        (box, outline, x) = (box.Including(point), outline + (last is { } before ? Vector2.Distance(before, point) : 0), null);
                        (first, last) = (first ?? point, point);
                    }
                }
                var closing = element.Name == "polygon" && first is { } opening && last is { } closed ? Vector2.Distance(opening, closed) : 0;
                return (box, outline + closing);
            case "path":
                return PathData.Measure(element["d"] ?? "");
            default:
                return (Extent.Empty, 0);
        }
    }

    /// <summary>The element's transform, read as the rasteriser reads it; what cannot be read moves nothing.</summary>
    static Matrix3x2 TransformOf(Properties element)
    {
        var result = Matrix3x2.Identity;
        var text = element["transform"];
        if (text is null)
            return result;
        Span<float> n = stackalloc float[6];
        foreach (var range in text.AsSpan().Split(')'))
        {
            var part = text.AsSpan(range);
            var open = part.IndexOf('(');
            if (open < 0)
                continue;
            var count = NumbersIn(part[(open + 1)..], n);
            var (n0, n1, n2) = (n[0], n[1], n[2]);
            float At(int i, float otherwise = 0) => i >= count ? otherwise : i switch { 0 => n0, 1 => n1, _ => n2 };
            var degrees = At(0) * MathF.PI / 180;
            var step = part[..open].Trim(Separators) switch
            {
                "matrix" when count == 6 => new Matrix3x2(n[0], n[1], n[2], n[3], n[4], n[5]),
                "translate" => Matrix3x2.CreateTranslation(At(0), At(1)),
                "scale" => Matrix3x2.CreateScale(At(0, 1), At(1, At(0, 1))),
                "rotate" => Matrix3x2.CreateRotation(degrees, new(At(1), At(2))),
                "skewX" => Matrix3x2.CreateSkew(degrees, 0),
                "skewY" => Matrix3x2.CreateSkew(0, degrees),
                _ => Matrix3x2.Identity,
            };
            // Each step of a list applies inside the ones before it.
            result = step * result;
        }
        return result;
    }

    /// <summary>How many numbers the text holds, parted by any of <see cref="Separators"/>, with the first of them read.</summary>
    static int NumbersIn(ReadOnlySpan<char> text, Span<float> first)
    {
        var count = 0;
        foreach (var range in text.SplitAny(Separators))
        {
            var number = text[range];
            if (number.IsEmpty)
                continue;
            if (count < first.Length)
                first[count] = Length(number);
            count++;
        }
        return count;
    }

    /// <summary>An opacity, as a number or in per cent; one that cannot be read is taken as a layer's.</summary>
    static float Opacity(string? text)
    {
        if (text is null)
            return 1;
        var span = text.AsSpan().Trim();
        var percent = span.EndsWith("%");
        return Numerals.TryParse(percent ? span[..^1] : span, out var number) ? (percent ? number / 100 : number) : 0;
    }

    /// <summary>A length in pixels, or a fraction given in per cent of the document; what cannot be read is 0.</summary>
    static float Length(ReadOnlySpan<char> text)
    {
        var span = text.Trim();
        var scale = span.EndsWith("%") ? Viewport.WholeLength / 100 : 1;
        span = span.TrimEnd("%").TrimEnd("px");
        return Numerals.TryParse(span, out var number) ? number * scale : 0;
    }

    /// <summary>
    /// The length of one round of a dash pattern, or 0 for a stroke that is not dashed: an odd list is repeated to make
    /// it even, and a pattern with a negative length or none at all is drawn solid.
    /// </summary>
    static float PeriodOf(string dashes)
    {
        var (period, count) = (0f, 0);
        foreach (var range in dashes.AsSpan().SplitAny(Separators))
        {
            if (dashes.AsSpan(range).IsEmpty)
                continue;
            var length = Length(dashes.AsSpan(range));
            if (length < 0)
                return 0;
            (period, count) = (period + length, count + 1);
        }
        return count % 2 == 1 ? 2 * period : period;
    }

    readonly record struct Stroke(bool Drawn, float Width, float Period = 0);

    /// <summary>An element's properties as the rasteriser sees them: from the style, which wins, or from the attribute.</summary>
    readonly struct Properties(XElement element)
    {
        readonly string? style = Attribute(element, "style");

        public string Name => element.Name.LocalName;

        public string? this[string name] => style is not null && InStyle(style, name) is { } declared ? declared : Attribute(element, name);

        static string? InStyle(string style, string name)
        {
            foreach (var range in style.AsSpan().Split(';'))
            {
                var declaration = style.AsSpan(range);
                var colon = declaration.IndexOf(':');
                if (colon > 0 && declaration[..colon].Trim().SequenceEqual(name))
                    return declaration[(colon + 1)..].Trim().ToString();
            }
            return null;
        }

        /// <summary>The attribute of no namespace by that name, found without a name looked up for each read.</summary>
        static string? Attribute(XElement element, string name)
        {
            for (var attribute = element.FirstAttribute; attribute is not null; attribute = attribute.NextAttribute)
            {
                if (attribute.Name.LocalName == name && attribute.Name.Namespace == XNamespace.None)
                    return attribute.Value;
            }
            return null;
        }
    }
}
