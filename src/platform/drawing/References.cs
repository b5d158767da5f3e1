using System.Xml.Linq;

namespace Hedgerow.Platform;

/// <summary>
/// What each element of a drawing refers to, as an href or as url(#id), worked out once for every rule and walk that
/// follows references.
/// </summary>
internal sealed class References
{
    static readonly Named Nothing = new([], []);

    readonly Dictionary<XElement, Named> named = [];
    readonly Dictionary<XAttribute, string> dangling = [];
    readonly Dictionary<XAttribute, XElement> noPaint = [];

    /// <summary>What a fill or a stroke may name: what paints the shape with its colours.</summary>
    static readonly HashSet<string> Paints = ["linearGradient", "radialGradient", "pattern"];

    public References(XElement root, Dictionary<string, XElement> byId)
    {
        List<XElement> all = [], painted = [];
        foreach (var element in root.DescendantsAndSelf())
        {
            for (var attribute = element.FirstAttribute; attribute is not null; attribute = attribute.NextAttribute)
            {
                var isHref = attribute.Name.LocalName == "href";
                if (!isHref && !SvgRules.MayReferToAnything(attribute.Value))
                    continue;
                foreach (var id in Picture.ReferencesOf(attribute))
                {
                    if (!byId.TryGetValue(id, out var target))
                    {
                        dangling.TryAdd(attribute, id);
                        continue;
                    }
                    all.Add(target);
                    if (!isHref)
                        painted.Add(target);
                }
            }
            if (all.Count > 0)
                named[element] = new([.. all], [.. painted]);
            for (var attribute = element.FirstAttribute; attribute is not null; attribute = attribute.NextAttribute)
            {
                if (!SvgRules.MayReferToAnything(attribute.Value))
                    continue;
                foreach (var id in PaintsNamedBy(attribute))
                {
                    if (byId.TryGetValue(id, out var target) && !Paints.Contains(target.Name.LocalName))
                        noPaint.TryAdd(attribute, target);
                }
            }
            all.Clear();
            painted.Clear();
        }
    }

    /// <summary>Whether every reference names an element, which following them needs.</summary>
    public bool AllResolve => dangling.Count == 0;

    /// <summary>The first id that the attribute names and nothing has, if any.</summary>
    public string? DanglingIn(XAttribute attribute) => dangling.GetValueOrDefault(attribute);

    /// <summary>The first element that the attribute names as a fill or a stroke and that is no gradient or pattern, if any.</summary>
    public XElement? NoPaintIn(XAttribute attribute) => noPaint.GetValueOrDefault(attribute);

    /// <summary>The ids that the attribute names as a fill or a stroke, in an attribute of its own or in a style.</summary>
    static IEnumerable<string> PaintsNamedBy(XAttribute attribute)
    {
        if (attribute.Name.Namespace != XNamespace.None)
            return [];
        if (attribute.Name.LocalName is "fill" or "stroke")
            return SvgRules.IdsIn(attribute.Value);
        if (attribute.Name.LocalName != "style")
            return [];
        return attribute.Value.Split(';').Select(declaration => declaration.Split(':', 2))
            .Where(parts => parts is [var name, _] && name.Trim() is "fill" or "stroke")
            .SelectMany(parts => SvgRules.IdsIn(parts[1]));
    }

    /// <summary>The elements that this one names, in the order of its attributes.</summary>
    public XElement[] Of(XElement element) => named.GetValueOrDefault(element, Nothing).All;

    /// <summary>What the element's paints, clip paths and masks name: everything but its hrefs.</summary>
    public XElement[] PaintedBy(XElement element) => named.GetValueOrDefault(element, Nothing).Painted;

    sealed record Named(XElement[] All, XElement[] Painted);
}
