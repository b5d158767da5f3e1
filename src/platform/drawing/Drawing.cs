using System.Xml;
using System.Xml.Linq;

namespace Hedgerow.Platform;

/// <summary>An SVG file, known by its file name. Each top-level group with an id is one picture.</summary>
public sealed class Drawing : Asset
{
    /// <summary>Drawings have this many pixels to a world unit.</summary>
    public const float PixelsPerUnit = 100;

    public IReadOnlyList<Picture> Pictures { get; private init; } = [];

    internal static Drawing Parse(string svg, string file)
    {
        Source At(XElement element) => new(file, ((IXmlLineInfo)element).LineNumber);

        var root = ParseXml(svg, file);
        Dictionary<string, XElement> byId = [];
        foreach (var element in root.Descendants())
        {
            if (element.Attribute("id") is { } id && !byId.TryAdd(id.Value, element))
                throw At(element).Error($"the id {id.Value} is used twice");
        }
        foreach (var element in root.Descendants())
        {
            if (SvgRules.ProblemWith(element, byId) is { } problem)
                throw At(element).Error(problem);
        }

        List<Picture> pictures = [];
        foreach (var group in root.Elements().Where(element => element.Name.LocalName != "defs"))
        {
            if (group.Name.LocalName != "g" || group.Attribute("id") is null)
                throw At(group).Error("at the top level a drawing holds only <defs> and groups with an id");
            pictures.Add(new(group, byId, At(group)));
        }
        return new() { Name = Path.GetFileNameWithoutExtension(file), Source = new(file, 1), Pictures = pictures };
    }

    static XElement ParseXml(string svg, string file)
    {
        try
        {
            return XElement.Parse(svg, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new Source(file, e.LineNumber).Error(e.Message);
        }
    }
}
