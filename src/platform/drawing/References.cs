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
            all.Clear();
            painted.Clear();
        }
    }

    /// <summary>Whether every reference names an element, which following them needs.</summary>
    public bool AllResolve => dangling.Count == 0;

    /// <summary>The first id that the attribute names and nothing has, if any.</summary>
    public string? DanglingIn(XAttribute attribute) => dangling.GetValueOrDefault(attribute);

    /// <summary>The elements that this one names, in the order of its attributes.</summary>
    public XElement[] Of(XElement element) => named.GetValueOrDefault(element, Nothing).All;

    /// <summary>What the element's paints, clip paths and masks name: everything but its hrefs.</summary>
    public XElement[] PaintedBy(XElement element) => named.GetValueOrDefault(element, Nothing).Painted;

    sealed record Named(XElement[] All, XElement[] Painted);
}
