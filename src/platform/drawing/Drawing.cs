using System.Xml;
using System.Xml.Linq;

namespace Hedgerow.Platform;

/// <summary>An SVG file, known by its file name. Each top-level group with an id is one picture.</summary>
public sealed class Drawing : Asset
{
    /// <summary>Drawings have this many pixels to a world unit.</summary>
    public const float PixelsPerUnit = 100;

    public IReadOnlyList<Picture> Pictures { get; private init; } = [];

    /// <summary>
    /// The mistakes for which a drawing whose pieces are still known is refused; it is never drawn, and only a rig's
    /// check reads its pieces.
    /// </summary>
    internal ContentException? Refusal { get; private init; }

    /// <summary>
    /// Reads the drawing, or reports every mistake in it at once, in the order of their lines: as its <see cref="Refusal"/>
    /// where its pieces are still known, or else thrown. Its ids hold nothing that <paramref name="glyphs"/>, where
    /// given, draw as a blank.
    /// </summary>
    internal static Drawing Parse(string svg, string file, IGlyphs? glyphs)
    {
        var document = ParseXml(svg, file);
        var root = document.Root!;
        // An instruction could name a style sheet; the rest of the drawing reads as it would without it.
        List<(XObject At, string Problem)> problems = [.. document.DescendantNodes().OfType<XProcessingInstruction>()
            .Select(instruction => ((XObject)instruction, "a drawing may not hold processing instructions"))];
        if (SvgRules.ProblemWithRoot(root) is { } foreign)
        {
            problems.Add((root, foreign));
            throw Refused();
        }
        Dictionary<string, XElement> byId = [];
        // A reference names its id as it is written; that two ids read alike is a mistake of its own.
        Dictionary<string, string> spelled = new(Names.Comparer);
        foreach (var element in root.Descendants())
        {
            if (element.Attribute("id") is not { } id)
                continue;
            // A name that is no good is told once, for what is wrong with it, and not again as one that reads as another;
            // one not in the form of a name in an attribute is told with the attribute.
            // A name that is no good is still the one its element is known by, so the attribute stays, and the pieces
            // that it names are judged as written.
            var isNamed = SvgValues.ProblemWith("id", id.Value) is null;
            if (isNamed && Names.Problem(id.Value, glyphs) is { } problem)
                problems.Add((element, problem));
            else if (isNamed && !spelled.TryAdd(id.Value, id.Value))
            {
                var first = spelled[id.Value];
                problems.Add((id, $"the id {id.Value} is used twice" + (first == id.Value ? "" : $", as {first}; {Names.WhyOne(id.Value, first)}")));
            }
            byId.TryAdd(id.Value, element);
        }
        var references = new References(root, byId);
        foreach (var element in root.DescendantsAndSelf())
            SvgRules.AddProblemsWith(element, references, problems);

        List<Picture> pictures = [];
        foreach (var group in root.Elements().Where(element => element.Name.LocalName != "defs"))
        {
            if (group.Name.LocalName != "g" || group.Attribute("id") is null)
                problems.Add((group, "at the top level a drawing holds only <defs> and groups with an id"));
            else
                pictures.Add(new(group, byId, At(group)));
        }

        // A value that is refused is not used by the rules that follow, which would measure what is not drawn and tell of
        // it again.
        if (LeftOutRefused(problems))
            references = new References(root, byId);

        // A loop or a bound passed through the references that name an element is so whatever the others come to name;
        // measuring what the pictures paint needs every one of them to.
        var expansion = Expansion.ProblemsIn(root, references);
        problems.AddRange(expansion);
        if (references.AllResolve && expansion.Count == 0)
        {
            SvgRules.AddProblemsOfNesting(root, references, problems);
            // A picture past its own bound is left out of what the drawing's pictures cost together, as its cost once mended
            // is not known; what the others cost together is so whatever it comes to.
            var costly = PaintCost.ProblemsIn(pictures, references);
            foreach (var (_, at, cost) in costly)
                problems.Add((at, cost));
            var whose = $"of the drawing {Path.GetFileNameWithoutExtension(file)}";
            List<Picture> measured = costly.Count == 0 ? pictures : [.. pictures.Except(costly.Select(each => each.Picture))];
            foreach (var (largest, together) in Rasterising.ProblemsTogether(measured, whose, Rasterising.MostOfADrawing))
                problems.Add((largest.Group, together));
        }
        var name = Path.GetFileNameWithoutExtension(file);
        if (problems.Count == 0)
            return new() { Name = name, Source = new(file, 1), Pictures = pictures };
        if (!HoldsPieces(pictures, problems))
            throw Refused();
        // The pieces are known, though the drawing is not fit to draw: a rig can still be judged by them.
        var refusal = Refused();
        foreach (var (at, _) in problems)
        {
            if (at is XAttribute { Parent: var owner } attribute && owner?.Parent == root)
                attribute.Remove();
        }
        return new() { Name = name, Source = new(file, 1), Pictures = pictures, Refusal = refusal };

        Source At(XObject place) => new(file, LineOf(place), ((IXmlLineInfo)place).LinePosition);

        ContentException Refused() =>
            ContentException.Of([.. problems.OrderBy(problem => LineOf(problem.At)).Select(problem => At(problem.At).Error(problem.Problem))]);
    }

    /// <summary>
    /// Whether the pictures are the pieces as written, every one named by a good id, so that what a rig says of its pieces
    /// can be judged; a top-level attribute with a mistake is left out of them, as what it would say is not known.
    /// </summary>
    static bool HoldsPieces(List<Picture> pictures, List<(XObject At, string Problem)> problems)
    {
        HashSet<XObject> wrong = [.. problems.Select(problem => problem.At)];
        return !pictures.Any(picture => picture.Group.Attribute("id") is not { } id || wrong.Contains(id));
    }

    /// <summary>Takes every attribute that is a mistake out of the drawing, and says whether there was one.</summary>
    static bool LeftOutRefused(List<(XObject At, string Problem)> problems)
    {
        var any = false;
        foreach (var (at, _) in problems)
        {
            if (at is XAttribute { Parent: not null } attribute)
            {
                attribute.Remove();
                any = true;
            }
        }
        return any;
    }

    static int LineOf(XObject place) => ((IXmlLineInfo)place).LineNumber;

    /// <summary>
    /// Refuses a document type, whose entities could name files, and nesting past the bound before anything walks it.
    /// </summary>
    static XDocument ParseXml(string svg, string file)
    {
        if (NotXmlAt(svg) is { } odd)
        {
            var character = svg[odd];
            throw new Source(file, 1 + svg.AsSpan(0, odd).Count('\n')).Error($"the drawing holds {Names.Describe(character)}, which XML does not allow");
        }
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        var holdsElement = false;
        try
        {
            using (var reader = XmlReader.Create(new StringReader(svg), settings))
            {
                while (reader.Read())
                {
                    var line = new Source(file, ((IXmlLineInfo)reader).LineNumber);
                    holdsElement |= reader.NodeType == XmlNodeType.Element;
                    if (reader.NodeType == XmlNodeType.Element && reader.Depth >= Content.DeepestNesting)
                        throw line.Error($"the drawing nests deeper than {Content.DeepestNesting}");
                }
            }
            using var whole = XmlReader.Create(new StringReader(svg), settings);
            return XDocument.Load(whole, LoadOptions.SetLineInfo);
        }
        catch (XmlException e) when (e.LineNumber == 0 && svg.IndexOf("<!DOCTYPE", StringComparison.Ordinal) is >= 0 and var at)
        {
            throw new Source(file, 1 + svg.AsSpan(0, at).Count('\n')).Error("a drawing may not have a document type");
        }
        catch (XmlException e) when (e.LineNumber == 0 && !holdsElement)
        {
            // The reader came to the end without an element, and names no line.
            throw new Source(file, 1).Error("the drawing holds no <svg> element");
        }
        catch (XmlException e)
        {
            // Where the reader names a line, the line leads the message.
            var message = e.LineNumber > 0 && e.Message.LastIndexOf(" Line ", StringComparison.Ordinal) is > 0 and var place ? e.Message[..place] : e.Message;
            throw new Source(file, Math.Max(e.LineNumber, 1)).Error(message);
        }
    }

    /// <summary>Where the text first holds a character that XML does not allow, such as a NUL or half of a pair, if it does.</summary>
    static int? NotXmlAt(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsSurrogatePair(text, i))
                i++;
            else if (!XmlConvert.IsXmlChar(text[i]))
                return i;
        }
        return null;
    }
}
