using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Hedgerow.Platform;

/// <summary>What a drawing may hold. The rasteriser skips what it cannot read, so a slip would only show as a missing shape.</summary>
internal static partial class SvgRules
{
    static readonly HashSet<string> Elements =
    [
        "g", "defs", "use", "symbol", "path", "circle", "ellipse", "rect", "line", "polyline", "polygon",
        "clipPath", "mask", "pattern", "linearGradient", "radialGradient", "stop", "title", "desc",
    ];

    /// <summary>What is wrong with the element, or with the attributes of the drawing's root, if anything.</summary>
    public static string? ProblemWith(XElement element, Dictionary<string, XElement> byId)
    {
        if (element.Parent is not null && !Elements.Contains(element.Name.LocalName))
            return $"a drawing may not hold <{element.Name.LocalName}>";
        if (element.Attributes().FirstOrDefault(attribute => !IsWellFormed(attribute)) is { } garbled)
            return $"the value of {garbled.Name.LocalName} cannot be read";
        if (element.Attributes().Any(attribute => !RefersWithin(attribute.Value)))
            return "a drawing may refer only to its own ids, written url(#id)";
        if (element.Attributes().Any(attribute => attribute.Name.LocalName == "href" && IdNamedBy(attribute.Value) is null))
            return "a drawing may refer only to its own ids, written href=\"#id\"";
        if (Picture.ReferencesOf(element).FirstOrDefault(id => !byId.ContainsKey(id)) is { } dangling)
            return $"nothing has the id {dangling}";
        return null;
    }

    /// <summary>The id that an href names, written #id as in url(#id); null for any other form.</summary>
    public static string? IdNamedBy(string href) =>
        LocalHref().Match(href) is { Success: true } named ? named.Groups["id"].Value : null;

    /// <summary>The ids that a value names as url(#id), in an attribute of its own or in a style.</summary>
    public static IEnumerable<string> IdsIn(string value)
    {
        foreach (Match reference in LocalUrl().Matches(value))
            yield return reference.Groups["id"].Value;
    }

    /// <summary>
    /// Whether every url(...) of a value names an id of the drawing. Any other the rasteriser would fetch from a
    /// network or open from a disk.
    /// </summary>
    static bool RefersWithin(string value) => UrlOpening().Count(value) == LocalUrl().Count(value);

    /// <summary>A backslash could spell out in a style what the rules look for; no drawing needs one.</summary>
    static bool IsWellFormed(XAttribute attribute) => !attribute.Value.Contains('\\') && attribute.Name.LocalName switch
    {
        "d" => PathData.IsWellFormed(attribute.Value),
        "transform" => Transforms().IsMatch(attribute.Value),
        "fill" or "stroke" or "stop-color" => Paint().IsMatch(attribute.Value),
        "x" or "y" or "cx" or "cy" or "r" or "rx" or "ry" or "width" or "height" or "stroke-width" or "opacity" =>
            Numerals.TryParse(attribute.Value.AsSpan().TrimEnd("%px"), out _),
        _ => true,
    };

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
