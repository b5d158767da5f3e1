using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Hedgerow.Platform;

/// <summary>What a drawing may hold. The rasteriser skips what it cannot read, so a slip would only show as a missing shape.</summary>
internal static partial class SvgRules
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    static readonly char[] Separators = [' ', ',', '\t', '\n', '\r'];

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

    /// <summary>What is wrong with the element, or with the attributes of the drawing's root, if anything.</summary>
    public static string? ProblemWith(XElement element, Dictionary<string, XElement> byId)
    {
        var isRoot = element.Parent is null;
        if (isRoot && element.Name != Svg + "svg")
            return "the root of a drawing must be <svg> in the SVG namespace";
        if (element.Name.Namespace != Svg)
            return $"a drawing may not hold <{element.Name.LocalName}> outside the SVG namespace";
        if (!isRoot && !Elements.Contains(element.Name.LocalName))
            return $"a drawing may not hold <{element.Name.LocalName}>";
        if (element.Attributes().FirstOrDefault(attribute => !IsWellFormed(attribute)) is { } garbled)
            return $"the value of {garbled.Name.LocalName} cannot be read";
        if (element.Attributes().Any(attribute => !RefersWithin(attribute.Value)))
            return "a drawing may refer only to its own ids, written url(#id)";
        if (element.Attributes().Any(attribute => attribute.Name.LocalName == "href" && IdNamedBy(attribute.Value) is null))
            return "a drawing may refer only to its own ids, written href=\"#id\"";
        if (Picture.ReferencesOf(element).FirstOrDefault(id => !byId.ContainsKey(id)) is { } dangling)
            return $"nothing has the id {dangling}";
        if (isRoot && element.Attributes().FirstOrDefault(a => !a.IsNamespaceDeclaration && !RootAttributes.Contains(a.Name)) is { } other)
            return $"the root <svg> may hold only its frame and paints for every picture, not {NameOf(other)}";
        return null;
    }

    static string NameOf(XAttribute attribute) => attribute.Parent?.GetPrefixOfNamespace(attribute.Name.Namespace) is { } prefix
        ? $"{prefix}:{attribute.Name.LocalName}"
        : attribute.Name.LocalName;

    /// <summary>The id that an href names, written #id as in url(#id); null for any other form.</summary>
    public static string? IdNamedBy(string href) =>
        LocalHref().Match(href) is { Success: true } named ? named.Groups["id"].Value : null;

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
    static bool MayReferToAnything(string value) => value.Contains("url", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A backslash could spell out in a style what the rules look for; no drawing needs one. A namespace declaration
    /// draws nothing, whatever its prefix.
    /// </summary>
    static bool IsWellFormed(XAttribute attribute)
    {
        var value = attribute.Value;
        return attribute.IsNamespaceDeclaration || (!value.Contains('\\') && attribute.Name.LocalName switch
        {
            "d" => PathData.IsWellFormed(value),
            "transform" => Transforms().IsMatch(value),
            "fill" or "stroke" or "stop-color" or "color" => Paint().IsMatch(value),
            "x" or "y" or "cx" or "cy" or "r" or "rx" or "ry" or "width" or "height" or "stroke-width" or "opacity"
                or "fill-opacity" or "stroke-opacity" or "stroke-miterlimit" or "stroke-dashoffset" => IsLength(value),
            "stroke-dasharray" => value == "none" || value.Split(Separators, StringSplitOptions.RemoveEmptyEntries) is { Length: > 0 } dashes
                && dashes.All(IsLength),
            "fill-rule" or "clip-rule" => value is "nonzero" or "evenodd",
            "stroke-linecap" => value is "butt" or "round" or "square",
            "stroke-linejoin" => value is "miter" or "round" or "bevel",
            _ => true,
        });
    }

    static bool IsLength(string value) => Numerals.TryParse(value.AsSpan().TrimEnd("%px"), out _);

    [GeneratedRegex(@"url\s*\(", RegexOptions.IgnoreCase)]
    private static partial Regex UrlOpening();

    [GeneratedRegex(@"url\(\s*(?<quote>['""]?)#(?<id>[^\s'""#()]+)\k<quote>\s*\)", RegexOptions.IgnoreCase)]
    private static partial Regex LocalUrl();

    [GeneratedRegex(@"^#(?<id>[^\s'""#()]+)\z")]
    private static partial Regex LocalHref();

    [GeneratedRegex(@"^[\s,]*((matrix|translate|scale|rotate|skewX|skewY)\s*\([-+0-9eE.,\s]+\)[\s,]*)*$")]
    private static partial Regex Transforms();

    [GeneratedRegex(@"^(#([0-9a-f]{3,4}|[0-9a-f]{6}|[0-9a-f]{8})|[a-z]+|(url|rgba?|hsla?)\(.+\))$", RegexOptions.IgnoreCase)]
    private static partial Regex Paint();
}
