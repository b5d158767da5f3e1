using System.Xml;
using System.Xml.Linq;

namespace Hedgerow.Platform;

/// <summary>An SVG file, known by its file name. Each top-level group with an id is one picture.</summary>
public sealed class Drawing : Asset
{
    /// <summary>Drawings have this many pixels to a world unit.</summary>
    public const float PixelsPerUnit = 100;

    static readonly string[] Forbidden = ["text", "filter", "image", "style", "script"];

    public IReadOnlyList<Picture> Pictures { get; private set; } = [];

    internal static Drawing Parse(string svg, string file)
    {
        XElement root;
        try
        {
            root = XElement.Parse(svg, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new Source(file, e.LineNumber).Error(e.Message);
        }
        Source At(XElement element) => new(file, ((IXmlLineInfo)element).LineNumber);

        Dictionary<string, XElement> byId = [];
        foreach (var element in root.Descendants())
        {
            if (Forbidden.Contains(element.Name.LocalName))
                throw At(element).Error($"a drawing may not hold <{element.Name.LocalName}>");
            if (element.Attribute("id") is { } id && !byId.TryAdd(id.Value, element))
                throw At(element).Error($"the id {id.Value} is used twice");
        }
        foreach (var element in root.Descendants())
        {
            if (Picture.ReferencesOf(element).FirstOrDefault(id => !byId.ContainsKey(id)) is { } dangling)
                throw At(element).Error($"nothing has the id {dangling}");
        }

        var drawing = new Drawing { Name = Path.GetFileNameWithoutExtension(file), Source = new(file, 1) };
        drawing.Pictures =
        [
            .. root.Elements().Where(element => element.Name.LocalName != "defs").Select(group =>
                group.Name.LocalName == "g" && group.Attribute("id") is not null
                    ? new Picture(group, byId, At(group))
                    : throw At(group).Error("at the top level a drawing holds only <defs> and groups with an id")),
        ];
        return drawing;
    }
}
