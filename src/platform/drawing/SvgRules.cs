using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Hedgerow.Platform;

/// <summary>What a drawing may hold. The rasteriser skips what it cannot read, so a slip would only show as a missing shape.</summary>
internal static partial class SvgRules
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    static readonly XNamespace Xlink = "http://www.w3.org/1999/xlink";

    static readonly XName Transform = "transform";

    static readonly HashSet<string> Elements =
    [
        "g", "defs", "use", "symbol", "path", "circle", "ellipse", "rect", "line", "polyline", "polygon",
        "clipPath", "mask", "pattern", "linearGradient", "radialGradient", "stop", "title", "desc",
    ];

    /// <summary>
    /// What the root may hold: its frame, which an editor shows and the game leaves out, as a picture is drawn in the
    /// drawing's own pixels; and paints that every shape inherits, which a picture carries on a group around itself.
    /// Anything else, such as a transform, would not be drawn as written.
    /// </summary>
    static readonly HashSet<XName> RootAttributes =
    [
        "viewBox", "width", "height", "opacity", "color", "fill", "fill-opacity", "fill-rule", "stroke", "stroke-width",
        "stroke-opacity", "stroke-linecap", "stroke-linejoin", "stroke-miterlimit", "stroke-dasharray", "stroke-dashoffset",
    ];

    /// <summary>Whether the drawing is SVG at all; if not, nothing in it means what it would in SVG.</summary>
    public static string? ProblemWithRoot(XElement root) =>
        root.Name == Svg + "svg" ? null : "the root of a drawing must be <svg> in the SVG namespace";

    /// <summary>
    /// Adds every mistake of the element and of its attributes, each where it stands: the element's own first, then
    /// one for each attribute that is wrong, naming it and its value.
    /// </summary>
    public static void AddProblemsWith(XElement element, References references, List<(XObject At, string Problem)> problems)
    {
        var isRoot = element.Parent is null;
        if (element.Name.Namespace != Svg)
        {
            // What its attributes mean is not known, and it is not drawn.
            problems.Add((element, $"a drawing may not hold <{element.Name.LocalName}> outside the SVG namespace"));
            return;
        }
        if (!isRoot && !Elements.Contains(element.Name.LocalName))
            problems.Add((element, $"a drawing may not hold <{element.Name.LocalName}>" + Names.Unknown("element", element.Name.LocalName, Elements)));
        for (var attribute = element.FirstAttribute; attribute is not null; attribute = attribute.NextAttribute)
        {
            if (!attribute.IsNamespaceDeclaration && ProblemWith(attribute, isRoot, references) is { } problem)
                problems.Add(Named(attribute, problem));
        }
    }

    /// <summary>
    /// Adds the transforms that, with those of what they are drawn in, stretch or move past what a number may say: the
    /// whole transform from the picture's frame to each shape, every view box's fit included, walked as the rasteriser
    /// draws with every reference followed, which <see cref="Expansion"/> has bounded. A transform that does so alone is
    /// told with its attribute; the one at which a nest of them passes is told here, once.
    /// </summary>
    public static void AddProblemsOfNesting(XElement root, References references, List<(XObject At, string Problem)> problems)
    {
        Dictionary<XElement, Moves> own = [];
        HashSet<XElement> told = [];
        // A pattern is placed in the box of what it paints, which is walked with it.
        Stack<(XElement Element, Matrix3x2 Around, XElement? Painted)> drawn = new([(root, Matrix3x2.Identity, null)]);
        while (drawn.TryPop(out var next))
        {
            var (element, around, painted) = next;
            var moves = Moves.None;
            if (painted is not null && element.Name.LocalName == "pattern")
                moves = PatternMovesOf(element, painted);
            else if (MayMove(element) && !own.TryGetValue(element, out moves))
                own[element] = moves = MovesOf(element, references);
            // Most elements move nothing, and draw in what around them already kept to the bound.
            var whole = moves.Transform.IsIdentity ? around : moves.Transform * around;
            var placed = moves.Placing.IsIdentity ? whole : moves.Placing * whole;
            if (moves != Moves.None && !(SvgValues.IsWithinBound(whole) && SvgValues.IsWithinBound(placed)))
            {
                // What it draws passes the bound too, and would only be told again.
                var problem = (around.IsIdentity ? "this " : "with the transforms around it, this ") + $"{element.Name.LocalName} {SvgValues.PastBound}"
                    + (moves.Fits is { } symbol ? $" as it fits the view box of {symbol.Attribute("id")?.Value} to its width and height" : "");
                if (told.Add(element))
                    problems.Add(PlaceOfTransform(element, moves.Fits is not null) is { } place ? Named(place, problem) : (element, problem));
                continue;
            }
            // A pattern's tile moves what it holds.
            var inside = moves.Holds ? placed : whole;
            for (var node = element.FirstNode; node is not null; node = node.NextNode)
            {
                if (node is XElement child)
                    drawn.Push((child, inside, null));
            }
            // A use's place and fit move what it names, not what it paints with.
            var used = references.Used(element);
            foreach (var target in references.Of(element))
                drawn.Push(target == used ? (target, placed, null) : (target, whole, element));
        }
    }

    static bool MayMove(XElement element) => element.Name.LocalName == "use" || element.Attribute(Transform) is not null;

    /// <summary>
    /// What the element's transform comes to, nothing for one that is itself a mistake; and for a use, where it puts what
    /// it names, with the symbol whose view box it fits, if it does.
    /// </summary>
    static Moves MovesOf(XElement element, References references)
    {
        var transform = Matrix3x2.Identity;
        if (element.Attribute(Transform) is { } written && SvgValues.ProblemWithTransforms(written.Value, out var whole) is null)
            transform = whole;
        if (element.Name.LocalName != "use" || references.Used(element) is not { } target)
            return new(transform, Matrix3x2.Identity, null);
        var placing = Viewport.PlacingOf(element, target, out var fitted);
        return new(transform, placing, fitted ? target : null);
    }

    /// <summary>Where a pattern draws what it holds, painting the element: moved by its own transform, within it its tile.</summary>
    static Moves PatternMovesOf(XElement pattern, XElement painted)
    {
        var tile = Viewport.TileOf(pattern, PaintCost.BoxOf(painted), out var fitted);
        return new(Viewport.PatternTransformOf(pattern), tile, fitted ? pattern : null, Holds: true);
    }

    /// <summary>The attribute that says most of how the element moves what it draws: its transform, its fit's size, or its place.</summary>
    static XAttribute? PlaceOfTransform(XElement element, bool fits) =>
        element.Attribute(Transform) ?? element.Attribute("patternTransform") ?? (fits ? element.Attribute("width") ?? element.Attribute("height") : null) ?? element.Attribute("x") ?? element.Attribute("y");

    /// <summary>
    /// An element's own transform, and where a use places what it names within it, or a pattern what it holds.
    /// </summary>
    readonly record struct Moves(Matrix3x2 Transform, Matrix3x2 Placing, XElement? Fits, bool Holds = false)
    {
        public static readonly Moves None = new(Matrix3x2.Identity, Matrix3x2.Identity, null);
    }

    /// <summary>A problem told at the attribute, naming it and its value as written.</summary>
    internal static (XObject, string) Named(XAttribute attribute, string problem) =>
        (attribute, $"{NameOf(attribute)}=\"{ValueReader.Shown(attribute.Value)}\": {problem}");

    static string? ProblemWith(XAttribute attribute, bool isRoot, References references)
    {
        var value = attribute.Value;
        if (!RefersWithin(value))
            return "a drawing may refer only to its own ids, written url(#id)";
        if (attribute.Name.LocalName == "href" && IdNamedBy(value) is null)
            return "a drawing may refer only to its own ids, written href=\"#id\"";
        if (references.DanglingIn(attribute) is { } dangling)
            return $"nothing has the id {dangling}" + Names.Unknown("id", dangling, references.Ids);
        if (references.MisnamedIn(attribute) is var (named, rule))
            return $"{named.Attribute("id")?.Value} is a <{named.Name.LocalName}>, and {rule}";
        if (isRoot && !RootAttributes.Contains(attribute.Name))
            return "the root <svg> may hold only its frame and paints for every picture";
        var known = attribute.Name.Namespace == XNamespace.None || attribute.Name == Xlink + "href";
        return known ? SvgValues.ProblemWith(attribute.Name.LocalName, value) : $"a drawing may not hold {NameOf(attribute)}";
    }

    static string NameOf(XAttribute attribute) => attribute.Parent?.GetPrefixOfNamespace(attribute.Name.Namespace) is { } prefix
        ? $"{prefix}:{attribute.Name.LocalName}"
        : attribute.Name.LocalName;

    /// <summary>The id that an href names, written #id as in url(#id); null for any other form.</summary>
    public static string? IdNamedBy(string href)
    {
        if (href.Length < 2 || href[0] != '#')
            return null;
        foreach (var character in href.AsSpan(1))
        {
            if (char.IsWhiteSpace(character) || character is '\'' or '"' or '#' or '(' or ')')
                return null;
        }
        return href[1..];
    }

    /// <summary>The ids that a value names as url(#id), in an attribute of its own or in a style.</summary>
    public static IEnumerable<string> IdsIn(string value)
    {
        if (!MayReferToAnything(value))
            yield break;
        foreach (Match reference in LocalUrl().Matches(value))
            yield return reference.Groups["id"].Value;
    }

    /// <summary>
    /// Whether every url(...) of a value names an id of the drawing. Any other the rasteriser would fetch from a
    /// network or open from a disk.
    /// </summary>
    static bool RefersWithin(string value) => !MayReferToAnything(value) || UrlOpening().Count(value) == LocalUrl().Count(value);

    /// <summary>Most values are numbers and paths, which this passes over far faster than the patterns would.</summary>
    public static bool MayReferToAnything(string value) => value.Contains("url", StringComparison.OrdinalIgnoreCase);

    [GeneratedRegex(@"url\s*\(", RegexOptions.IgnoreCase)]
    private static partial Regex UrlOpening();

    [GeneratedRegex(@"url\(\s*(?<quote>['""]?)#(?<id>[^\s'""#()]+)\k<quote>\s*\)", RegexOptions.IgnoreCase)]
    private static partial Regex LocalUrl();
}
