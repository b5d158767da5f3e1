using System.Buffers;
using System.Text;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Hedgerow.Platform;

/// <summary>A YAML value that remembers where it was written: a text, a list, a map, or nothing ("~").</summary>
public sealed record Node(Source Source)
{
    public string? Text { get; init; }
    public IReadOnlyList<Node>? Items { get; init; }
    public OrderedDictionary<string, Node>? Entries { get; init; }

    /// <summary>The key the value is written under, or its list is; none for the file's own map.</summary>
    public string? Key { get; init; }

    /// <summary>Whether the value comes from a parent entry rather than from the entry being read.</summary>
    public bool IsInherited { get; init; }

    /// <summary>
    /// Whether the value could not be read as it is written, as under a tag or an alias: its mistake is told already, and
    /// what is read from it is given up on without another.
    /// </summary>
    public bool IsUnreadable { get; init; }

    /// <summary>
    /// The characters beyond ASCII that the text holds only as escapes, each once, or null: where they are written no
    /// character stands for them, so what is told of them is told at the text's line.
    /// </summary>
    public string? Escaped { get; init; }

    public bool IsNothing => Text is null && Items is null && Entries is null && !IsUnreadable;

    public string AsText() => Text ?? throw (IsUnreadable ? ContentException.Reported : Refused("is not a single value"));

    public OrderedDictionary<string, Node> AsMap() =>
        Entries ?? throw (IsUnreadable ? ContentException.Reported : Refused("is not a map of names and values"));

    public ContentException Error(string message) => Source.Error(message);

    /// <summary>A mistake in the value, naming its key and what was written, as in <c>length: "long" is not a number</c>.</summary>
    public ContentException Refused(string why) => Keyed($"{Written} {why}");

    /// <summary>A mistake in the value, after the key it is written under.</summary>
    public ContentException Keyed(string message) => Error(Key is null ? message : $"{Names.Shown(Key)}: {message}");

    /// <summary>The value as a message shows it: a number as it is, other words quoted.</summary>
    string Written => Text is { } text
        ? Numerals.TryParseDouble(text, out _) ? text : Names.Quoted(text)
        : Items is { } items ? $"a list of {items.Count}" : Entries is not null ? "a map" : "nothing (~)";

    /// <summary>This value laid over a parent's: maps merge key by key, "~" removes a key, anything else replaces.</summary>
    public Node Over(Node parent)
    {
        if (Entries is null || parent.Entries is null)
            return this;
        var merged = parent.AsInherited().Entries!;
        foreach (var (key, value) in Entries)
        {
            if (value.IsNothing && merged.Remove(key))
                continue;
            merged[key] = merged.TryGetValue(key, out var inherited) ? value.Over(inherited) : value;
        }
        return this with { Entries = merged };
    }

    public Node Without(params string[] keys) => this with { Entries = new(AsMap().Where(entry => !keys.Contains(entry.Key))) };

    /// <summary>
    /// A file's map of entries, nothing for a file that holds none, with every mistake in how its values are written.
    /// Such a mistake costs only its value, and the file is read on; a file whose text cannot be followed to its end is
    /// refused whole.
    /// </summary>
    internal static (Node Map, List<ContentException> Mistakes) Parse(string yaml, string file)
    {
        List<ContentException> mistakes = [];
        var strays = StraysIn(yaml, file, mistakes);
        var readable = Readable(yaml);
        var parser = new Parser(new StringReader(readable));
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                return (new(new Source(file, 1)), mistakes);
            var document = Read(parser, file, readable, mistakes, strays, key: null, at: null, depth: 1);
            parser.Consume<DocumentEnd>();
            if (parser.TryConsume<DocumentStart>(out var second))
                throw new Source(file, (int)second.Start.Line).Error("a file holds one document; remove the \"---\"");
            return (document, mistakes);
        }
        catch (Exception e) when (e is YamlException or InvalidOperationException)
        {
            // The parser blames a tab in an indent on the start of the file, or on a bracket before it.
            var reached = (int)(parser.Current?.Start.Line ?? 1);
            if (LineWithTabbedIndent(yaml, reached) is { } tabbed)
                throw new Source(file, tabbed).Error("a tab in the indent; indent with spaces");
            if (e is YamlException error)
                throw new Source(file, (int)error.Start.Line).Error(error.Message);

            // This is how the parser fails when a bracket is left open, and it names no place.
            throw new Source(file, (int)(parser.Current?.End.Line ?? 1)).Error("a bracket on this line or soon after is never closed");
        }
    }

    /// <summary>The line breaks that editors agree on, and YAML too.</summary>
    static readonly string[] Breaks = ["\r\n", "\r", "\n"];

    /// <summary>
    /// Characters that a YAML file may not hold as written: those that YAML takes for line breaks but that editors show
    /// within a line, or not at all, which read as breaks would set every later line apart from the one the author sees,
    /// and the NUL, which YAML allows nowhere, not even in a comment.
    /// </summary>
    static readonly char[] Strays = ['\u0085', '\u2028', '\u2029', '\0'];

    static readonly SearchValues<char> StraySearch = SearchValues.Create(Strays);

    /// <summary>A YAML file's text as it is read: without the characters that it may not hold, each a mistake of its own.</summary>
    internal static string Readable(string yaml) =>
        yaml.AsSpan().ContainsAny(StraySearch) ? string.Concat(yaml.Split(Strays)) : yaml;

    /// <summary>
    /// Refuses each character that a YAML file may not hold at its line, the lines counted as an editor counts them (at
    /// "\n", "\r\n" or a lone "\r"), and returns where each stood in the text that is read, in order.
    /// </summary>
    static List<int> StraysIn(string yaml, string file, List<ContentException> mistakes)
    {
        List<int> strays = [];
        var (line, lineStart, scanned) = (1, 0, 0);
        for (var at = yaml.AsSpan().IndexOfAny(StraySearch); at >= 0; at = NextStray(yaml, at + 1))
        {
            for (; scanned < at; scanned++)
            {
                if (yaml[scanned] == '\n' || yaml[scanned] == '\r' && yaml[scanned + 1] != '\n')
                    (line, lineStart) = (line + 1, scanned + 1);
            }
            const string Break = "a break that editors do not agree on; end the line with a plain line break";
            var (name, why) = yaml[at] switch
            {
                '\u0085' => ("next line", Break),
                '\u2028' => ("line separator", Break),
                '\u2029' => ("paragraph separator", Break),
                _ => ("NUL", "a character that YAML does not allow; leave it out"),
            };
            mistakes.Add(new Source(file, line, at - lineStart + 1).Error($"U+{(int)yaml[at]:X4} ({name}) is {why}, or write "
                + $"\\u{(int)yaml[at]:X4} in double quotes"));
            strays.Add(at - strays.Count);
        }
        return strays;
    }

    static int NextStray(string yaml, int from) => yaml.AsSpan(from).IndexOfAny(StraySearch) is >= 0 and var next ? from + next : -1;

    /// <summary>Whether a character that the file may not hold stood within the value, which is then not read as written.</summary>
    static bool HoldsStray(List<int> strays, ParsingEvent value)
    {
        var after = strays.BinarySearch((int)value.Start.Index + 1);
        var first = after >= 0 ? after : ~after;
        return first < strays.Count && strays[first] < value.End.Index;
    }

    /// <summary>
    /// The headings of a file's entries, as each line that begins a key at the left margin writes one, for a file that
    /// cannot be read as a whole: what it defines is there even so, though it cannot be read. Null where a line that may
    /// head entries cannot be read so, as one that holds a character which was not UTF-8, a map in brackets or an
    /// explicit key: then the file may define any entry.
    /// </summary>
    internal static List<string>? HeadingsIn(string yaml)
    {
        List<string> headings = [];
        foreach (var line in yaml.Split(Breaks, StringSplitOptions.None))
        {
            if (line.Length == 0 || char.IsWhiteSpace(line[0]) || line[0] is '#' or '-' or '%' or '[')
                continue;
            if (line[0] is '{' or '?' || line.Contains(Utf8Text.Unreadable, StringComparison.Ordinal))
                return null;
            var colon = line.IndexOf(": ", StringComparison.Ordinal) is >= 0 and var at ? at : line.TrimEnd().Length - 1;
            if (colon > 0 && line[colon] == ':' && KeyOf(line[..colon]) is { } heading)
                headings.Add(heading);
        }
        return headings;
    }

    /// <summary>The key that the text reads as alone, quoted or not; null if it is no single key.</summary>
    static string? KeyOf(string written)
    {
        try
        {
            var parser = new Parser(new StringReader(written + ":"));
            parser.Consume<StreamStart>();
            parser.Consume<DocumentStart>();
            parser.Consume<MappingStart>();
            return parser.Current is Scalar { Value: var key } && key.Length > 0 ? key : null;
        }
        catch (Exception e) when (e is YamlException or InvalidOperationException)
        {
            return null;
        }
    }

    static int? LineWithTabbedIndent(string yaml, int from)
    {
        var lines = yaml.Split(Breaks, StringSplitOptions.None);
        for (var line = from; line <= lines.Length; line++)
        {
            if (lines[line - 1].TakeWhile(char.IsWhiteSpace).Contains('\t'))
                return line;
        }
        return null;
    }

    Node AsInherited() => this with
    {
        IsInherited = true,
        Entries = Entries is null ? null : new(Entries.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.AsInherited()))),
    };

    /// <summary>
    /// Reads a value and what it holds; the file's own map is at depth 1. A value in a map is placed at its key, and an
    /// item of a list is named by the list's key.
    /// </summary>
    static Node Read(Parser parser, string file, string text, List<ContentException> mistakes, List<int> strays, string? key, Mark? at, int depth)
    {
        var start = at ?? parser.Current!.Start;
        var node = new Node(new Source(file, (int)start.Line, (int)start.Column)) { Key = key };
        if (depth > Content.DeepestNesting)
        {
            mistakes.Add(node.Error($"values nest deeper than {Content.DeepestNesting}"));
            parser.SkipThisAndNestedEvents();
            return node with { IsUnreadable = true };
        }
        // An anchor only names the value, which reads as written; a tag may change what it means, and an alias has none.
        var next = parser.Current!;
        foreach (var problem in Problems(next))
            mistakes.Add(Place(next, file).Error(problem));
        if (parser.TryConsume<AnchorAlias>(out _))
            return node with { IsUnreadable = true };
        var read = ReadWritten(parser, file, text, mistakes, strays, node, depth);
        return next is NodeEvent { Tag.IsEmpty: false } ? node with { IsUnreadable = true } : read;
    }

    static Node ReadWritten(Parser parser, string file, string text, List<ContentException> mistakes, List<int> strays, Node node, int depth)
    {
        if (parser.TryConsume<Scalar>(out var scalar))
        {
            if (HoldsStray(strays, scalar))
                return node with { IsUnreadable = true };
            return scalar is { Style: ScalarStyle.Plain, Value: "~" or "" }
                ? node
                : node with { Text = string.Intern(scalar.Value), Escaped = EscapedIn(scalar, text) };
        }

        if (parser.TryConsume<SequenceStart>(out _))
        {
            List<Node> items = [];
            while (!parser.TryConsume<SequenceEnd>(out _))
                items.Add(Read(parser, file, text, mistakes, strays, node.Key, at: null, depth + 1));
            return node with { Items = items };
        }

        parser.Consume<MappingStart>();
        OrderedDictionary<string, Node> entries = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            // A key that cannot be read is told, and its value passed over with it.
            var key = parser.Current!;
            var problems = Problems(key);
            var notAName = key switch
            {
                not Scalar => "a key is a single name, not a list or a map",
                Scalar { Style: ScalarStyle.Plain, Value: "<<" } => "merge keys (<<) are not read; write out each value, or let the entry inherit",
                _ => null,
            };
            // A key that held a character that the file may not hold is told already.
            if (problems.Count > 0 || notAName is not null || HoldsStray(strays, key))
            {
                foreach (var problem in notAName is null ? problems : [.. problems, notAName])
                    mistakes.Add(Place(key, file).Error(problem));
                parser.SkipThisAndNestedEvents();
                parser.SkipThisAndNestedEvents();
                continue;
            }
            var written = parser.Consume<Scalar>();
            var value = Read(parser, file, text, mistakes, strays, written.Value, written.Start, depth + 1);
            // The first is the one read, as though the later were not written.
            if (!entries.TryAdd(written.Value, value))
                mistakes.Add(value.Error($"{Names.Shown(written.Value)} is given twice"));
        }
        return node with { Entries = entries };
    }

    /// <summary>
    /// The characters beyond ASCII that a double-quoted value holds only as escapes, such as "\u26BD", which a look at
    /// the file's lines does not see; null where there are none, as for every value written otherwise.
    /// </summary>
    static string? EscapedIn(Scalar scalar, string text)
    {
        if (scalar.Style != ScalarStyle.DoubleQuoted || scalar.Value.AsSpan().IndexOfAnyExceptInRange('\0', '\x7F') < 0)
            return null;
        var written = text.AsSpan((int)scalar.Start.Index, (int)(scalar.End.Index - scalar.Start.Index));
        if (!written.Contains('\\'))
            return null;
        HashSet<Rune> seen = [];
        foreach (var character in written.EnumerateRunes())
            seen.Add(character);
        StringBuilder? escaped = null;
        foreach (var character in scalar.Value.EnumerateRunes())
        {
            if (!character.IsAscii && seen.Add(character))
                (escaped ??= new()).Append(character.ToString());
        }
        return escaped?.ToString();
    }

    /// <summary>
    /// Anchors, aliases and tags, which are YAML's own and not this format's, are refused where they stand. Most values
    /// have none, and for them nothing is made.
    /// </summary>
    static IReadOnlyList<string> Problems(ParsingEvent next)
    {
        List<string>? problems = null;
        if (next is AnchorAlias)
            (problems ??= []).Add("an alias (*name) is not read; write out the value, or let the entry inherit");
        if (next is NodeEvent { Anchor.IsEmpty: false })
            (problems ??= []).Add("an anchor (&name) is not read; write out each value, or let the entry inherit");
        if (next is NodeEvent { Tag.IsEmpty: false })
            (problems ??= []).Add("a tag (!name) is not read; write the value alone");
        return problems ?? [];
    }

    static Source Place(ParsingEvent at, string file) => new(file, (int)at.Start.Line, (int)at.Start.Column);
}
