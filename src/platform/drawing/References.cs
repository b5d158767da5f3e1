using System.Xml.Linq;

namespace Hedgerow.Platform;

/// <summary>
/// What each element of a drawing refers to, as an href or as url(#id), worked out once for every rule and walk that
/// follows references.
/// </summary>
internal sealed class References
{
    static readonly Named Nothing = new([], [], []);

    readonly Dictionary<XElement, Named> named = [];
    readonly Dictionary<XElement, XElement> used = [];
    readonly Dictionary<XAttribute, string> dangling = [];
    readonly Dictionary<XAttribute, (XElement Target, string Rule)> misnamed = [];

    static readonly Kind Paint = new(["linearGradient", "radialGradient", "pattern"], "a fill or a stroke names only a gradient or a pattern");

    /// <summary>What each property that names an element to draw with may name: a paint, a clip path or a mask.</summary>
    static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["fill"] = Paint,
        ["stroke"] = Paint,
        ["clip-path"] = new(["clipPath"], "a clip-path names only a <clipPath>"),
        ["mask"] = new(["mask"], "a mask names only a <mask>"),
    };

    public References(XElement root, Dictionary<string, XElement> byId)
    {
        Ids = byId.Keys;
        List<XElement> all = [], painted = [];
        List<XAttribute> through = [];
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
                    through.Add(attribute);
                    if (!isHref)
                        painted.Add(target);
                    else
                        used.TryAdd(element, target);
                }
            }
            if (all.Count > 0)
                named[element] = new([.. all], [.. painted], [.. through]);
            for (var attribute = element.FirstAttribute; attribute is not null; attribute = attribute.NextAttribute)
            {
                if (!SvgRules.MayReferToAnything(attribute.Value))
                    continue;
                foreach (var (id, kind) in KindsNamedBy(attribute))
                {
                    if (byId.TryGetValue(id, out var target) && !kind.Elements.Contains(target.Name.LocalName))
                        misnamed.TryAdd(attribute, (target, kind.Rule));
                }
            }
            all.Clear();
            painted.Clear();
            through.Clear();
        }
    }

    /// <summary>The ids that the drawing gives.</summary>
    public IEnumerable<string> Ids { get; }

    /// <summary>Whether every reference names an element, which following them needs.</summary>
    public bool AllResolve => dangling.Count == 0;

    /// <summary>The first id that the attribute names and nothing has, if any.</summary>
    public string? DanglingIn(XAttribute attribute) => dangling.GetValueOrDefault(attribute);

    /// <summary>
    /// The first element that the attribute names as a paint, a clip path or a mask and that is not of that kind, if
    /// any, with the rule that it breaks.
    /// </summary>
    public (XElement Target, string Rule)? MisnamedIn(XAttribute attribute) =>
        misnamed.TryGetValue(attribute, out var wrong) ? wrong : null;

    /// <summary>
    /// The ids that the attribute names as a paint, a clip path or a mask, in an attribute of its own or in a style, each
    /// with what it must name.
    /// </summary>
    static IEnumerable<(string Id, Kind Kind)> KindsNamedBy(XAttribute attribute)
    {
        if (attribute.Name.Namespace != XNamespace.None)
            return [];
        if (Kinds.TryGetValue(attribute.Name.LocalName, out var kind))
            return SvgRules.IdsIn(attribute.Value).Select(id => (id, kind));
        if (attribute.Name.LocalName != "style")
            return [];
        return attribute.Value.Split(';').Select(declaration => declaration.Split(':', 2))
            .Where(parts => parts is [var name, _] && Kinds.ContainsKey(name.Trim()))
            .SelectMany(parts => SvgRules.IdsIn(parts[1]).Select(id => (id, Kinds[parts[0].Trim()])));
    }

    /// <summary>The elements that this one names, in the order of its attributes.</summary>
    public XElement[] Of(XElement element) => named.GetValueOrDefault(element, Nothing).All;

    /// <summary>The attributes that name what <see cref="Of"/> gives, one for each.</summary>
    public XAttribute[] NamingIn(XElement element) => named.GetValueOrDefault(element, Nothing).Through;

    /// <summary>What the element's href names, which a use draws in its place; null if it names nothing.</summary>
    public XElement? Used(XElement element) => used.GetValueOrDefault(element);

    /// <summary>What the element's paints, clip paths and masks name: everything but its hrefs.</summary>
    public XElement[] PaintedBy(XElement element) => named.GetValueOrDefault(element, Nothing).Painted;

    sealed record Named(XElement[] All, XElement[] Painted, XAttribute[] Through);

    /// <summary>The elements that a property may name, and the rule that says so.</summary>
    sealed record Kind(HashSet<string> Elements, string Rule);
}
