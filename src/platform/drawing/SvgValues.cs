using System.Text.RegularExpressions;

namespace Hedgerow.Platform;

/// <summary>
/// What each attribute that a drawing may hold is written as. Every attribute that the rasteriser or a rig reads has a
/// grammar here, whose numbers all follow the rule of <see cref="ValueReader"/>; any other attribute is refused, since
/// the rasteriser would pass over it or draw nothing where it stands.
/// </summary>
internal static partial class SvgValues
{
    const double Largest = ValueReader.Largest;

    const string Paints = "write none, currentColor, a colour or url(#id)";

    /// <summary>What a transform does that comes to more than a number may say.</summary>
    public static readonly string PastBound = $"stretches or moves things past {ValueReader.Of(Largest)}";

    /// <summary>What may also be written in a style, as "name: value".</summary>
    static readonly HashSet<string> Presentation =
    [
        "fill", "fill-opacity", "fill-rule", "stroke", "stroke-width", "stroke-opacity", "stroke-linecap", "stroke-linejoin",
        "stroke-miterlimit", "stroke-dasharray", "stroke-dashoffset", "opacity", "color", "stop-color", "stop-opacity",
        "clip-path", "clip-rule", "mask", "marker-start", "marker-mid", "marker-end", "display", "visibility", "overflow",
        "shape-rendering",
    ];

    static readonly Dictionary<string, Func<string, string?>> Grammars = Table(
        (Coordinate, ["x", "y", "cx", "cy", "fx", "fy", "x1", "y1", "x2", "y2", "stroke-dashoffset"]),
        (Size, ["r", "fr", "rx", "ry", "width", "height", "stroke-width"]),
        (value => Plain(value, 0, Largest), ["pathLength"]),
        (value => Plain(value, 1, Largest), ["stroke-miterlimit"]),
        (Portion, ["opacity", "fill-opacity", "stroke-opacity", "stop-opacity", "offset"]),
        (Fraction, ["data-alpha"]),
        (Dashes, ["stroke-dasharray"]),
        (value => List(value, 2, "write pairs of numbers"), ["points"]),
        (value => List(value, 2, "write data-pivot=\"x y\"", exactly: true), ["data-pivot"]),
        (WholeNumber, ["data-display"]),
        (ViewBox, ["viewBox"]),
        (PathData.ProblemWith, ["d"]),
        (value => Undoable(value, "the transform squashes what it draws flat, and a transform must be one that can be undone"), ["transform"]),
        (value => Undoable(value, "the transform squashes the paint flat, and a paint's transform must be one that can be undone"), ["gradientTransform", "patternTransform"]),
        (Paint, ["fill", "stroke"]),
        (value => Colour(value, "write a colour"), ["color"]),
        (value => value.Trim() == "currentColor" ? null : Colour(value, "write currentColor or a colour", "currentColor"), ["stop-color"]),
        (OneOf("nonzero", "evenodd"), ["fill-rule", "clip-rule"]),
        (OneOf("butt", "round", "square"), ["stroke-linecap"]),
        (OneOf("miter", "round", "bevel"), ["stroke-linejoin"]),
        (OneOf("inline", "block", "none"), ["display"]),
        (OneOf("visible", "hidden", "collapse"), ["visibility"]),
        (OneOf("visible", "hidden", "scroll", "auto"), ["overflow"]),
        (OneOf("auto", "optimizeSpeed", "crispEdges", "geometricPrecision"), ["shape-rendering"]),
        (OneOf("pad", "reflect", "repeat"), ["spreadMethod"]),
        (OneOf("userSpaceOnUse", "objectBoundingBox"), ["gradientUnits", "clipPathUnits", "maskUnits", "maskContentUnits", "patternUnits", "patternContentUnits"]),
        (value => AspectRatio().IsMatch(value) ? null : "write none or an alignment such as xMidYMid, then meet or slice", ["preserveAspectRatio"]),
        (Reference, ["clip-path", "mask"]),
        // A marker would be drawn from a <marker>, which a drawing may not hold, so these could name nothing they draw.
        (_ => "a drawing has no markers, as it may not hold <marker>", ["marker-start", "marker-mid", "marker-end"]),
        (value => SvgRules.IdNamedBy(value) is null ? "write #id" : null, ["href"]),
        (Name, ["id", "data-parent", "data-behind"]),
        (Style, ["style"]));

    /// <summary>Why the attribute, by its name, would not be read as written; null if it would.</summary>
    public static string? ProblemWith(string name, string value) =>
        Grammars.TryGetValue(name, out var grammar) ? grammar(value) : $"a drawing may not hold {name}" + Names.Unknown("attribute", name, Grammars.Keys);

    static Dictionary<string, Func<string, string?>> Table(params (Func<string, string?> Grammar, string[] Names)[] grammars)
    {
        Dictionary<string, Func<string, string?>> table = [];
        foreach (var (grammar, names) in grammars)
        {
            foreach (var name in names)
                table.Add(name, grammar);
        }
        return table;
    }

    /// <summary>
    /// In the drawing's pixels. A percentage would be of the frame that the game draws a picture in, which the drawing
    /// does not know.
    /// </summary>
    static string? Coordinate(string value) => new ValueReader(value).Whole(out _, -Largest, Largest, "px");

    static string? Size(string value) => new ValueReader(value).Whole(out _, 0, Largest, "px");

    static string? Fraction(string value) => Plain(value, 0, 1);

    /// <summary>A fraction, or a percentage of the whole.</summary>
    static string? Portion(string value) => new ValueReader(value).Whole(out _, 0, value.TrimEnd().EndsWith('%') ? 100 : 1, "%");

    static string? Plain(string value, double lowest, double highest) => new ValueReader(value).Whole(out _, lowest, highest);

    static string? WholeNumber(string value) =>
        new ValueReader(value).Whole(out var number, -1, byte.MaxValue) ?? (number % 1 == 0 ? null : $"{value.Trim()} is no whole number");

    static Func<string, string?> OneOf(params string[] words) =>
        value => words.Contains(value.Trim()) ? null : $"write {string.Join(", ", words[..^1])} or {words[^1]}" + Names.Unknown("value", value.Trim(), words);

    static string? Name(string value) => NameForm().IsMatch(value) ? null : "a name has no spaces, quotes, #, brackets or backslashes";

    static string? Reference(string value) =>
        value.Trim() == "none" || WholeUrl().Match(value) is { Success: true } url && url.Groups["fallback"].Value == ""
            ? null
            : "write none or url(#id)";

    /// <summary>Numbers parted by spaces or commas, as many as a multiple of the step.</summary>
    static string? List(string value, int step, string form, bool exactly = false)
    {
        var reader = new ValueReader(value);
        var count = 0;
        for (reader.SkipSpaces(); !reader.AtEnd; reader.SkipSeparator())
        {
            if (reader.Number(out _) is { } problem)
                return problem;
            count++;
        }
        return count == 0 || count % step != 0 || (exactly && count != step) ? form : null;
    }

    static string? Dashes(string value)
    {
        if (value.Trim() == "none")
            return null;
        var reader = new ValueReader(value);
        var count = 0;
        for (reader.SkipSpaces(); !reader.AtEnd; reader.SkipSeparator())
        {
            var from = reader;
            if (reader.Number(out _, 0) is { } problem)
                return problem;
            if (reader.Skip("px") || reader.AtEnd || char.IsWhiteSpace(reader.Next) || reader.Next == ',')
            {
                count++;
                continue;
            }
            return $"{from.Token()} is no number";
        }
        return count == 0 ? "write none or lengths of 0 or more" : null;
    }

    static string? ViewBox(string value)
    {
        var reader = new ValueReader(value);
        Span<double> numbers = stackalloc double[4];
        reader.SkipSpaces();
        for (var i = 0; i < numbers.Length; i++, reader.SkipSeparator())
        {
            if (reader.AtEnd)
                break;
            if (reader.Number(out numbers[i], i < 2 ? -Largest : 0) is { } problem)
                return problem;
        }
        return reader.AtEnd && numbers[2] > 0 && numbers[3] > 0 ? null : "write x y width height, the width and height above 0";
    }

    /// <summary>
    /// Why the transforms would not draw as written, or null, giving what they come to. They come to no more than a
    /// number may say, so that nothing is stretched or moved out of the range that drawing keeps its meaning in.
    /// </summary>
    public static string? ProblemWithTransforms(string value, out Matrix3x2 whole)
    {
        var reader = new ValueReader(value);
        Span<double> numbers = stackalloc double[6];
        whole = Matrix3x2.Identity;
        for (reader.SkipSpaces(); !reader.AtEnd; reader.SkipSeparator())
        {
            var name = reader.Word();
            var arities = name switch
            {
                "matrix" => (6, 6),
                "translate" or "scale" => (1, 2),
                "rotate" => (1, 3),
                "skewX" or "skewY" => (1, 1),
                _ => (0, 0),
            };
            reader.SkipSpaces();
            if (arities.Item1 == 0 || !reader.Skip('('))
                return "write matrix, translate, scale, rotate, skewX or skewY";
            var count = 0;
            for (reader.SkipSpaces(); !reader.AtEnd && reader.Next != ')'; reader.SkipSeparator())
            {
                if (count == numbers.Length)
                    return $"{name} takes {Arity(arities)} numbers";
                if (reader.Number(out numbers[count++]) is { } problem)
                    return problem;
            }
            if (!reader.Skip(')'))
                return $"{name}( is not closed";
            if (count != arities.Item1 && count != arities.Item2)
                return $"{name} takes {Arity(arities)} numbers";

            // Each transform applies before those to its left.
            whole = Transform(name, numbers[..count]) * whole;
            if (!IsWithinBound(whole))
                return $"the transform {PastBound}";
        }
        return null;
    }

    /// <summary>
    /// The rasteriser undoes a paint's transform to find the colour of each pixel, and paints solid black where it
    /// cannot: where the transform squashes areas to less than this part of themselves, as its own test takes it.
    /// </summary>
    const double Flattest = 1.0 / (4096.0 * 4096 * 4096);

    /// <summary>
    /// A transform, which must be one that can be undone: one that squashes flat draws nothing of what it moves, and
    /// leaves a paint nothing to be drawn from.
    /// </summary>
    static string? Undoable(string value, string flat) =>
        ProblemWithTransforms(value, out var whole)
        ?? (Math.Abs((double)whole.M11 * whole.M22 - (double)whole.M12 * whole.M21) > Flattest ? null : flat);

    /// <summary>Whether a transform, alone or with those around it, keeps to the bound of every number.</summary>
    public static bool IsWithinBound(Matrix3x2 transform) =>
        Math.Abs(transform.M11) <= Largest && Math.Abs(transform.M12) <= Largest && Math.Abs(transform.M21) <= Largest
        && Math.Abs(transform.M22) <= Largest && Math.Abs(transform.M31) <= Largest && Math.Abs(transform.M32) <= Largest;

    static Matrix3x2 Transform(string name, ReadOnlySpan<double> n)
    {
        static float Radians(double degrees) => (float)(degrees * Math.PI / 180);
        return name switch
        {
            "matrix" => new((float)n[0], (float)n[1], (float)n[2], (float)n[3], (float)n[4], (float)n[5]),
            "translate" => Matrix3x2.CreateTranslation((float)n[0], n.Length > 1 ? (float)n[1] : 0),
            "scale" => Matrix3x2.CreateScale((float)n[0], n.Length > 1 ? (float)n[1] : (float)n[0]),
            "skewX" => Matrix3x2.CreateSkew(Radians(n[0]), 0),
            "skewY" => Matrix3x2.CreateSkew(0, Radians(n[0])),
            _ => Matrix3x2.CreateRotation(Radians(n[0]), n.Length > 1 ? new((float)n[1], (float)n[2]) : Vector2.Zero),
        };
    }

    static string Arity((int Fewest, int Most) arity) => arity.Fewest == arity.Most ? $"{arity.Fewest}" : $"{arity.Fewest} or {arity.Most}";

    static string? Paint(string value)
    {
        var paint = value.Trim();
        if (paint is "none" or "currentColor")
            return null;
        // Most paints are colours, which the pattern would only fail to match, slowly.
        if (SvgRules.MayReferToAnything(paint) && WholeUrl().Match(paint) is { Success: true } url && url.Groups["fallback"].Value is var fallback)
            return fallback is "" or "none" ? null : Colour(fallback, Paints, "none");
        return Colour(paint, Paints, "none", "currentColor");
    }

    /// <summary>
    /// Why the value is no colour: a hex colour, a name, or rgb() or rgba() of numbers from 0 to 255 or percentages and
    /// an opacity. A number out of its range is named; anything else gets the form to write, and a word that reads like
    /// a colour's name, or one of the other <paramref name="words"/> that the value may be, is told with what it reads as.
    /// </summary>
    static string? Colour(string value, string form, params string[] words)
    {
        var colour = value.Trim();
        if (colour.StartsWith('#'))
            return colour.Length is 4 or 5 or 7 or 9 && !colour.AsSpan(1).ContainsAnyExcept("0123456789abcdefABCDEF") ? null : form;
        if (ColourNames.All.Contains(colour))
            return null;
        var reader = new ValueReader(colour);
        var parts = reader.Word() switch { "rgb" => 3, "rgba" => 4, _ => 0 };
        reader.SkipSpaces();
        if (parts == 0)
            return form + Names.Unknown("value", colour, words.Concat(ColourNames.All.Select(name => name.ToLowerInvariant())));
        if (!reader.Skip('('))
            return form;
        for (var part = 0; part < parts; part++)
        {
            reader.SkipSpaces();
            if (!reader.StartsNumber)
                return form;
            var opacity = part == 3;
            var probe = reader;
            var percentage = probe.Number(out _, 0, Largest) is null && probe.Skip('%') && !opacity;
            if (reader.Number(out _, 0, percentage ? 100 : opacity ? 1 : 255) is { } problem)
                return problem;
            if (percentage)
                reader.Skip('%');
            reader.SkipSpaces();
            if (!reader.Skip(part < parts - 1 ? ',' : ')'))
                return form;
        }
        reader.SkipSpaces();
        return reader.AtEnd ? null : form;
    }

    /// <summary>Declarations parted by semicolons, each a presentation attribute and its value, read by its grammar.</summary>
    static string? Style(string value)
    {
        foreach (var declaration in value.Split(';'))
        {
            if (string.IsNullOrWhiteSpace(declaration))
                continue;
            if (declaration.Split(':', 2) is not [var name, var given])
                return "write name: value; name: value";
            var property = name.Trim();
            if (!Presentation.Contains(property))
                return NotInStyle(property, given.Trim());
            if (Grammars[property](given.Trim()) is { } problem)
                return problem;
        }
        return null;
    }

    /// <summary>
    /// Why a property may not be given in a style, and what to write instead: an attribute that a drawing may hold is
    /// written as one, and the point that a transform turns about is written in the transform itself.
    /// </summary>
    static string NotInStyle(string property, string value) => property switch
    {
        _ when Grammars.ContainsKey(property) =>
            $"a style holds only paints and strokes; write {property}=\"{ValueReader.Shown(value)}\" as an attribute",
        "transform-origin" => "a drawing may not hold transform-origin, as an attribute or in a style; a transform turns and stretches about 0 0: "
            + "write rotate(angle x y), or put translate(x y) before and translate(-x -y) after",
        _ => $"a drawing may not hold {ValueReader.Shown(property)}" + Names.Unknown("attribute", property, Presentation),
    };

    /// <summary>
    /// The colours known by name, as the rasteriser knows them, in any case: made when a name is first read, as most
    /// colours are written in hex and the table takes a while to make.
    /// </summary>
    static class ColourNames
    {
        public static readonly HashSet<string> All = new(
            from known in Enum.GetValues<System.Drawing.KnownColor>()
            where !System.Drawing.Color.FromKnownColor(known).IsSystemColor
            select known.ToString(),
            StringComparer.OrdinalIgnoreCase);
    }

    [GeneratedRegex(@"^\s*url\(\s*(?<quote>['""]?)#[^\s'""#()\\]+\k<quote>\s*\)\s*(?<fallback>\S*)\s*$", RegexOptions.IgnoreCase)]
    private static partial Regex WholeUrl();

    [GeneratedRegex(@"^[^\s'""#()\\]+$")]
    private static partial Regex NameForm();

    [GeneratedRegex(@"^\s*(none|x(Min|Mid|Max)Y(Min|Mid|Max))(\s+(meet|slice))?\s*$")]
    private static partial Regex AspectRatio();
}
