using System.Xml.Linq;

namespace Hedgerow.Platform;

/// <summary>One named group of a drawing, in the drawing's own pixels (y down).</summary>
public sealed class Picture
{
    /// <summary>How far from the origin a picture may reach.</summary>
    public const int Reach = 4000;

    static int count;

    readonly XElement group;
    readonly Dictionary<string, XElement> byId;

    internal Picture(XElement group, Dictionary<string, XElement> byId, Source source)
    {
        this.group = group;
        this.byId = byId;
        Source = source;
        Id = group.Attribute("id")!.Value;
        IsEmpty = !group.HasElements;
    }

    public string Id { get; }
    public Source Source { get; }

    internal XElement Group => group;

    /// <summary>The box that its shapes cover, within its reach, in the drawing's pixels; measured as its drawing is read.</summary>
    internal Extent Covers { get; set; } = Extent.Empty;

    /// <summary>The area that painting it covers, every shape and layer counted, in the drawing's pixels.</summary>
    internal double Paints { get; set; }

    /// <summary>A group with nothing in it serves a rig as a bare bone.</summary>
    public bool IsEmpty { get; }

    /// <summary>A small number that no other picture has, for a renderer to index its cache by.</summary>
    public int Number { get; } = Interlocked.Increment(ref count);

    internal IEnumerable<(string Name, string Value)> Data =>
        from attribute in @group.Attributes()
        where attribute.Name.LocalName.StartsWith("data-", StringComparison.Ordinal)
        select (attribute.Name.LocalName, attribute.Value);

    public static Picture FromContent(Node node, Binder binder) =>
        binder.FindPicture(binder.Name(node)) ?? throw node.Keyed($"there is no picture {node.Text}; write drawing/group"
            + Names.Unknown("picture", node.Text!, binder.Content.All<Drawing>().SelectMany(drawing => drawing.Pictures.Select(picture => $"{drawing.Name}/{picture.Id}"))));

    /// <summary>This picture alone as an SVG document, whose origin lies <see cref="Reach"/> from its corner.</summary>
    public string ToSvg()
    {
        var root = group.Parent!;
        var svg = root.Name.Namespace;
        var style = root.Attributes().Where(a => !a.IsNamespaceDeclaration && a.Name.LocalName is not ("viewBox" or "width" or "height"));
        return new XElement(
            root.Name,
            new XAttribute("width", 2 * Reach),
            new XAttribute("height", 2 * Reach),
            new XElement(svg + "defs", Borrowed()),
            new XElement(svg + "g", new XAttribute("transform", $"translate({Reach} {Reach})"), style, group))
            .ToString(SaveOptions.DisableFormatting);
    }

    internal static IEnumerable<string> ReferencesOf(XElement element) => element.Attributes().SelectMany(ReferencesOf);

    /// <summary>The ids that the attribute names, as an href or as url(#id).</summary>
    internal static IEnumerable<string> ReferencesOf(XAttribute attribute) => attribute.Name.LocalName == "href"
        ? SvgRules.IdNamedBy(attribute.Value) is { } id ? [id] : []
        : SvgRules.IdsIn(attribute.Value);

    /// <summary>
    /// The elements outside the group that it, or a paint of the root that it is drawn with, refers to, directly or
    /// through others.
    /// </summary>
    IEnumerable<XElement> Borrowed()
    {
        List<XElement> needed = [group];
        HashSet<XElement> known = [group];
        void Need(IEnumerable<string> ids)
        {
            foreach (var id in ids)
            {
                if (known.Add(byId[id]))
                    needed.Add(byId[id]);
            }
        }

        Need(ReferencesOf(group.Parent!));
        for (var i = 0; i < needed.Count; i++)
            Need(needed[i].DescendantsAndSelf().SelectMany(ReferencesOf));
        return needed.Skip(1).Where(element => !element.Ancestors().Any(known.Contains));
    }
}
