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

    /// <summary>What may also be written in a style, as "name: value".</summary>
    static readonly HashSet<string> Presentation =
    [
        "fill", "fill-opacity", "fill-rule", "stroke", "stroke-width", "stroke-opacity", "stroke-linecap", "stroke-linejoin",
        "stroke-miterlimit", "stroke-dasharray", "stroke-dashoffset", "opacity", "color", "stop-color", "stop-opacity",
        "clip-path", "clip-rule", "mask", "marker-start", "marker-mid", "marker-end", "display", "visibility", "overflow",
        "shape-rendering",
    ];

    /// <summary>The colours known by name, as the rasteriser knows them, in any case.</summary>
    static readonly HashSet<string> ColourNames = new(
        from known in Enum.GetValues<System.Drawing.KnownColor>()
        where !System.Drawing.Color.FromKnownColor(known).IsSystemColor
        select known.ToString(),
        StringComparer.OrdinalIgnoreCase);

    static readonly Dictionary<string, Func<string, string?>> Grammars = Table(
        (Coordinate, ["x", "y", "cx", "cy", "fx", "fy", "x1", "y1", "x2", "y2", "stroke-dashoffset"]),
        (Size, ["r", "fr", "rx", "ry", "width", "height", "stroke-width"]),
        (value => Plain(value, 0, Largest), ["pathLength"]),
        (value => Plain(value, 1, Largest), ["stroke-miterlimit"]),
        (Fraction, ["opacity", "fill-opacity", "stroke-opacity", "stop-opacity", "data-alpha"]),
        (value => new ValueReader(value).Whole(out _, 0, value.TrimEnd().EndsWith('%') ? 100 : 1, "%"), ["offset"]),
        (Dashes, ["stroke-dasharray"]),
        (value => List(value, 2, "write pairs of numbers"), ["points"]),
        (value => List(value, 2, "write data-pivot=\"x y\"", exactly: true), ["data-pivot"]),
        (WholeNumber, ["data-display"]),
        (ViewBox, ["viewBox"]),
        (PathData.ProblemWith, ["d"]),
        (Transforms, ["transform", "gradientTransform", "patternTransform"]),
        (Paint, ["fill", "stroke"]),
        (value => Colour(value, "write a colour"), ["color"]),
        (value => value.Trim() == "currentColor" ? null : Colour(value, "write currentColor or a colour"), ["stop-color"]),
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
        (Reference, ["clip-path", "mask", "marker-start", "marker-mid", "marker-end"]),
        (value => SvgRules.IdNamedBy(value) is null ? "write #id" : null, ["href"]),
        (Name, ["id", "data-parent", "data-behind"]),
        (Style, ["style"]));

    /// <summary>Why the attribute, by its name, would not be read as written; null if it would.</summary>
    public static string? ProblemWith(string name, string value) =>
        Grammars.TryGetValue(name, out var grammar) ? grammar(value) : $"a drawing may not hold {name}";

    static Dictionary<string, Func<string, string?>> Table(params (Func<string, string?> Grammar, string[] Names)[] grammars) =>
        grammars.SelectMany(entry => entry.Names, (entry, name) => (name, entry.Grammar)).ToDictionary();

    static string? Coordinate(string value) => new ValueReader(value).Whole(out _, -Largest, Largest, "px", "%");

    static string? Size(string value) => new ValueReader(value).Whole(out _, 0, Largest, "px", "%");

    static string? Fraction(string value) => Plain(value, 0, 1);

    static string? Plain(string value, double lowest, double highest) => new ValueReader(value).Whole(out _, lowest, highest);

    static string? WholeNumber(string value) =>
        new ValueReader(value).Whole(out var number, -1, byte.MaxValue) ?? (number % 1 == 0 ? null : $"{value.Trim()} is no whole number");

    static Func<string, string?> OneOf(params string[] words) =>
        value => words.Contains(value.Trim()) ? null : $"write {string.Join(", ", words[..^1])} or {words[^1]}";

    static string? Name(string value) => NameForm().IsMatch(value) ? null : "a name has no spaces, quotes, #, brackets or backslashes";

    static string? Reference(string value) =>
        value.Trim() == "none" || WholeUrl().Match(value) is { Success: true } url && url.Groups["fallback"].Value == ""
            ? null
            : "write none or url(#id)";

    /// <summary>Numbers parted by spaces or commas, as many as a multiple of the step.</summary>
    static string? List(string value, int step, string form, bool exactly = false, double lowest = -Largest)
    {
        var reader = new ValueReader(value);
        var count = 0;
        for (reader.SkipSpaces(); !reader.AtEnd; reader.SkipSeparator())
        {
            if (reader.Number(out _, lowest) is { } problem)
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
            if (reader.Skip("px") || reader.Skip('%') || reader.AtEnd || char.IsWhiteSpace(reader.Next) || reader.Next == ',')
            {
                count++;
                continue;
            }
            return $"{ValueReader.Shown(from.Token())} is no number";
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
    /// Transforms in order, each a name and its numbers in brackets. Their product holds to the same bound as each
    /// number, so that nothing is stretched past what a number may say.
    /// </summary>
    static string? Transforms(string value)
    {
        var reader = new ValueReader(value);
        Span<double> numbers = stackalloc double[6];
        var whole = Matrix.Identity;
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
            whole *= Matrix.Of(name, numbers[..count]);
            if (!whole.IsWithin(Largest))
                return $"together the transforms stretch past {ValueReader.Of(Largest)}";
        }
        return null;
    }

    static string Arity((int Fewest, int Most) arity) => arity.Fewest == arity.Most ? $"{arity.Fewest}" : $"{arity.Fewest} or {arity.Most}";

    static string? Paint(string value)
    {
        var paint = value.Trim();
        if (paint is "none" or "currentColor")
            return null;
        if (WholeUrl().Match(paint) is { Success: true } url && url.Groups["fallback"].Value is var fallback)
            return fallback is "" or "none" ? null : Colour(fallback, Paints);
        return Colour(paint, Paints);
    }

    /// <summary>
    /// Why the value is no colour: a hex colour, a name, or rgb() or rgba() of numbers from 0 to 255 or percentages and
    /// an opacity. A number out of its range is named; anything else gets the form to write.
    /// </summary>
    static string? Colour(string value, string form)
    {
        var colour = value.Trim();
        if (colour.StartsWith('#'))
            return colour.Length is 4 or 5 or 7 or 9 && !colour.AsSpan(1).ContainsAnyExcept("0123456789abcdefABCDEF") ? null : form;
        if (ColourNames.Contains(colour))
            return null;
        var reader = new ValueReader(colour);
        var parts = reader.Word() switch { "rgb" => 3, "rgba" => 4, _ => 0 };
        reader.SkipSpaces();
        if (parts == 0 || !reader.Skip('('))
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
                return $"a drawing may not hold {ValueReader.Shown(property)}";
            if (Grammars[property](given.Trim()) is { } problem)
                return problem;
        }
        return null;
    }

    /// <summary>A 2D affine matrix, as SVG writes one: a b c d e f.</summary>
    readonly record struct Matrix(double A, double B, double C, double D, double E, double F)
    {
        public static readonly Matrix Identity = new(1, 0, 0, 1, 0, 0);

        public bool IsWithin(double largest) =>
            Math.Abs(A) <= largest && Math.Abs(B) <= largest && Math.Abs(C) <= largest
            && Math.Abs(D) <= largest && Math.Abs(E) <= largest && Math.Abs(F) <= largest;

        public static Matrix operator *(Matrix m, Matrix n) => new(
            m.A * n.A + m.C * n.B, m.B * n.A + m.D * n.B,
            m.A * n.C + m.C * n.D, m.B * n.C + m.D * n.D,
            m.A * n.E + m.C * n.F + m.E, m.B * n.E + m.D * n.F + m.F);

        public static Matrix Of(string name, ReadOnlySpan<double> n)
        {
            static double Radians(double degrees) => degrees * Math.PI / 180;
            switch (name)
            {
                case "matrix":
                    return new(n[0], n[1], n[2], n[3], n[4], n[5]);
                case "translate":
                    return Identity with { E = n[0], F = n.Length > 1 ? n[1] : 0 };
                case "scale":
                    return Identity with { A = n[0], D = n.Length > 1 ? n[1] : n[0] };
                case "skewX":
                    return Identity with { C = Math.Tan(Radians(n[0])) };
                case "skewY":
                    return Identity with { B = Math.Tan(Radians(n[0])) };
                default:
                    var (cos, sin) = (Math.Cos(Radians(n[0])), Math.Sin(Radians(n[0])));
                    var turn = new Matrix(cos, sin, -sin, cos, 0, 0);
                    return n.Length == 1 ? turn : Identity with { E = n[1], F = n[2] } * turn * (Identity with { E = -n[1], F = -n[2] });
            }
        }
    }

    [GeneratedRegex(@"^\s*url\(\s*(?<quote>['""]?)#[^\s'""#()\\]+\k<quote>\s*\)\s*(?<fallback>\S*)\s*$", RegexOptions.IgnoreCase)]
    private static partial Regex WholeUrl();

    [GeneratedRegex(@"^[^\s'""#()\\]+$")]
    private static partial Regex NameForm();

    [GeneratedRegex(@"^\s*(none|x(Min|Mid|Max)Y(Min|Mid|Max))(\s+(meet|slice))?\s*$")]
    private static partial Regex AspectRatio();
}
