using System.Buffers;
using System.Text;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using Tokens = YamlDotNet.Core.Tokens;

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

    /// <summary>
    /// Where a text beyond ASCII is written in its file, as the index of its first character and of the one after its
    /// last, and the line of the first: its quotation marks and escapes among them, and not the line that heads a block
    /// ("|" or ">"), which holds only the block's indicators and a comment. Empty for every other value.
    /// </summary>
    internal (int Start, int End, int Line) Extent { get; init; }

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

    /// <summary>
    /// The map's entries as an author reads them: those written here in the order of their places, then those it
    /// inherits, which keep the order of the parent's map over which they are merged.
    /// </summary>
    public IEnumerable<KeyValuePair<string, Node>> InWrittenOrder() =>
        AsMap().OrderBy(entry => entry.Value.IsInherited).ThenBy(entry => entry.Value.Source.Line).ThenBy(entry => entry.Value.Source.Column);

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
        // The parser spends on each bracket as much as on all those open around it, so what brackets nested past the
        // bound hold is blanked before it reads them. Where it does not read each blanked bracket as one within a value
        // nested too deep, the brackets were misread, and the file is read as written.
        var deep = DeepBrackets.In(readable, Content.DeepestNesting);
        if (deep.Count > 0 && Parse(yaml, file, DeepBrackets.Blanked(readable, deep), [.. mistakes], strays, deep) is { } read)
            return read;
        return Parse(yaml, file, readable, mistakes, strays, deep: null)!.Value;
    }

    /// <summary>The text as it is read, with the blanked brackets that it holds; null where one is not read as blanked.</summary>
    static (Node Map, List<ContentException> Mistakes)? Parse(
        string yaml, string file, string readable, List<ContentException> mistakes, List<int> strays, List<DeepBrackets.Span>? deep)
    {
        var unseen = deep?.Select(span => span.Open).ToHashSet();
        var parser = new Parser(new StringReader(readable));
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                return (new(new Source(file, 1)), mistakes);
            var document = Read(parser, file, readable, mistakes, strays, unseen, key: null, at: null, depth: 1);
            parser.Consume<DocumentEnd>();
            if (parser.TryConsume<DocumentStart>(out var second))
                throw new Source(file, (int)second.Start.Line).Error("a file holds one document; remove the \"---\"");
            return unseen is { Count: > 0 } ? null : (document, mistakes);
        }
        catch (Exception e) when (e is YamlException or InvalidOperationException)
        {
            // A bracket that the parser had not yet reached where it stopped is not shown to be misread.
            var stop = e is YamlException { Start: var start } ? start : parser.Current?.End ?? Mark.Empty;
            if (unseen is not null && deep!.Any(span => unseen.Contains(span.Open) && Reached(readable, span.Open, stop)))
                return null;
            // A bracket that is never closed was closed only to be seen, and the parser stopped for it.
            if (deep is [.., { Close: < 0, QuoteLeftOpen: < 0, Open: var open }] && stop.Index >= open)
                throw new Source(file, DeepBrackets.LineOf(readable, open)).Error("a bracket on this line or soon after is never closed");

            if (TooLongKeyAt(readable, stop) is var (at, length))
                throw new Source(file, (int)at.Line, (int)at.Column).Error(TooLong(readable, (int)at.Index, length, readable[(int)at.Index] is '{' or '['));

            // The parser blames a tab in an indent on the start of the file, or on a bracket before it.
            var reached = (int)(parser.Current?.Start.Line ?? 1);
            if (LineWithTabbedIndent(yaml, reached) is { } tabbed)
                throw new Source(file, tabbed).Error("a tab in the indent; indent with spaces");
            if (e is YamlException error)
                throw new Source(file, (int)error.Start.Line, (int)error.Start.Column).Error(InOwnWords(error, yaml));

            // This is how the parser fails when a bracket is left open, and it names no place.
            throw new Source(file, (int)(parser.Current?.End.Line ?? 1)).Error("a bracket on this line or soon after is never closed");
        }
    }

    /// <summary>
    /// Whether the parser, stopped at the place, has read what stands at the index: it holds back what it reads only
    /// while it may yet be a key, on one line and for at most 1024 characters.
    /// </summary>
    static bool Reached(string text, int index, Mark stop) =>
        index < stop.Index && (index + SimpleKeyReach < stop.Index || text.AsSpan((int)index, (int)(stop.Index - index)).ContainsAny('\n', '\r'));

    const int SimpleKeyReach = 1024;

    /// <summary>
    /// The key that the parser stopped at, at the key or at its ":", where the key runs further to its ":" than the
    /// parser holds a key back: it had let the key go and read it as a value, and so cannot go on. Null where there is none.
    /// </summary>
    static (Mark At, int Length)? TooLongKeyAt(string text, Mark stop)
    {
        var scanner = new Scanner(new StringReader(text), skipComments: true);
        Tokens.Token? previous = null, beforeNode = null;
        var node = Mark.Empty;
        // Where each list or map in brackets that is open began, so that one that closes is a value begun there.
        Stack<(Mark Start, Tokens.Token? Before)> open = [];
        var stale = -1L;
        try
        {
            while (scanner.MoveNext() && scanner.Current is { } token && token.Start.Line <= stop.Line)
            {
                // A key that the parser holds back has a Key before it; one it let go has none.
                if (token is Tokens.Value or Tokens.Error && previous is Tokens.Scalar or Tokens.FlowMappingEnd or Tokens.FlowSequenceEnd
                    && MayBeginKey(beforeNode, node) && token.Start.Index < text.Length
                    && text[(int)token.Start.Index] == ':' && node.Index <= stop.Index && stop.Index <= token.Start.Index
                    && KeyLength(text, (int)node.Index, (int)EndOf(previous)) is > SimpleKeyReach and var length)
                    return (node, length);
                // The scanner notes each key it lets go where it lets it go, which may be within brackets before they
                // close; where it notes one again at the same place, it has stopped.
                if (token is Tokens.Error)
                {
                    if (token.Start.Index == stale)
                        return null;
                    stale = token.Start.Index;
                    continue;
                }
                // An anchor or a tag begins the value that it stands before.
                var begins = previous is not (Tokens.Anchor or Tokens.Tag);
                if (token is Tokens.Anchor or Tokens.Tag or Tokens.Scalar && begins)
                    (node, beforeNode) = (token.Start, previous);
                else if (token is Tokens.FlowMappingStart or Tokens.FlowSequenceStart)
                    open.Push(begins ? (token.Start, previous) : (node, beforeNode));
                else if (token is Tokens.FlowMappingEnd or Tokens.FlowSequenceEnd && open.TryPop(out var begun))
                    (node, beforeNode) = begun;
                previous = token;
            }
        }
        catch (Exception e) when (e is YamlException or InvalidOperationException)
        {
        }
        return null;
    }

    /// <summary>Where what a token stands for ends: a closing bracket's token is marked as it begins.</summary>
    static long EndOf(Tokens.Token token) =>
        token is Tokens.FlowMappingEnd or Tokens.FlowSequenceEnd ? token.Start.Index + 1 : token.End.Index;

    /// <summary>
    /// Whether a key may stand at the place, after what stands before it: at the start of a line, or after "- ", "[", "{"
    /// or ",". A key after "?" is held back however long it is.
    /// </summary>
    static bool MayBeginKey(Tokens.Token? before, Mark at) =>
        before is null or Tokens.StreamStart or Tokens.DocumentStart or Tokens.BlockEntry or Tokens.FlowEntry or Tokens.FlowSequenceStart or Tokens.FlowMappingStart
            or Tokens.BlockEnd or Tokens.BlockMappingStart or Tokens.BlockSequenceStart
        || before is not Tokens.Key && before.End.Line < at.Line;

    /// <summary>How far a key written from the start to the end runs to its ":", where that stands on its line after spaces.</summary>
    static int KeyLength(string text, int start, int end)
    {
        var colon = end;
        while (colon < text.Length && text[colon] is ' ' or '\t')
            colon++;
        return (colon < text.Length && text[colon] == ':' ? colon : end) - start;
    }

    /// <summary>That a key runs too far, as the parser counts: a character beyond U+FFFF as two.</summary>
    static string TooLong(string text, int start, int length, bool collection = false) =>
        (collection ? "a key is a single name, not a list or a map, and " : "a key is ") + $"at most {SimpleKeyReach} characters up to its \":\""
        + (text.AsSpan(start, length).ContainsAnyInRange('\uD800', '\uDFFF') ? ", one beyond U+FFFF counting as two" : "")
        + $"; this one is {length}";

    /// <summary>
    /// What the parser found wrong, said as what is wrong at the place and what to write there. A message that is not
    /// foreseen is told as a break in the file's structure at the place, never in the parser's words.
    /// </summary>
    static string InOwnWords(YamlException error, string yaml)
    {
        const string Quote = "write a value that holds it in quotes";
        // What begins a line where the parser stops and cannot be seen is what the author cannot find by looking.
        if (LineAt(yaml, error.Start).TrimStart(' ').EnumerateRunes() is var runes && runes.MoveNext()
            && runes.Current.Value is not '\t' and var first && Names.IsUnseen(first, glyphs: null))
            return $"this line begins with {Names.Describe(first)}, which cannot be seen and begins no key or value; remove it";
        var message = error.Message;
        return message switch
        {
            "While parsing a block mapping, did not find expected key." => NoKey(yaml, error.Start),
            "While scanning a plain scalar value, found invalid mapping." =>
                $"\": \" stands in a value written without quotes, as a line indented further than its key goes on its value; {Quote}, and a key at the indent of the keys beside it",
            "While scanning a multiline plain scalar, found invalid mapping." =>
                "a line above holds no \": \", and so runs on into this one as one key; give it its key and \": \", or remove it",
            "While scanning a simple key, could not find expected ':'." =>
                "this line is no \"key: value\"; give its key a \": \", or remove it",
            "While parsing a block collection, did not find expected '-' indicator." =>
                "a list written with \"- \" holds only its items, each on a line beginning \"- \" at the same indent; a key stands in a map of its own",
            "Block sequence entries are not allowed in this context." or "Anchor before sequence entry on same line is not allowed." =>
                "a list's first item (\"- \") cannot stand on the line of its key: begin it on the next line, indented further, or write the list in brackets",
            "Mapping values are not allowed in this context." or "Mapping keys are not allowed in this context." =>
                $"\":\" here would make a key of what is before it, where no key may stand; a value in quotes or brackets ends where they close, or {Quote}",
            "While parsing a flow sequence, did not find expected ',' or ']'." =>
                "a list in brackets goes on here without a \",\" between two values, or its \"[\" is never closed with \"]\"",
            "While parsing a flow mapping, did not find expected ',' or '}'." or "While parsing a flow mapping,  did not find expected ',' or '}'." =>
                "a map in braces goes on here without a \",\" between two of its \"key: value\", or its \"{\" is never closed with \"}\"",
            "While parsing a node, did not find expected node content." =>
                $"a value is missing here, and \",\", \"]\", \"}}\" and \"- \" cannot begin one; {Quote}",
            "While scanning for the next token, found character that cannot start any token." =>
                $"{Names.Quoted(CharacterAt(yaml, error.Start))} cannot begin a value; {Quote}",
            "While scanning a quoted scalar, found unexpected end of stream." or "While scanning a quoted scalar, found unexpected document indicator." =>
                "the quotation mark that begins this value is never closed",
            "While scanning a multi-line double-quoted scalar, found wrong indentation." =>
                "a value in quotes that runs on to further lines is indented on each of them further than its key",
            "While scanning a quoted scalar, found unknown escape character." =>
                "a backslash in double quotes begins an escape that YAML does not know; write \\\\ for a backslash, or the value in single quotes",
            "While scanning a quoted scalar, did not find expected hexadecimal number." =>
                "\\x, \\u and \\U in double quotes are followed by 2, 4 and 8 hexadecimal digits",
            "While scanning a quoted scalar, found invalid Unicode character escape code." or "While scanning a quoted scalar, found invalid Unicode surrogates." =>
                "an escape in double quotes names no character, or half of a pair (U+D800 to U+DFFF); write the character itself, or \\U with its 8 digits",
            "While scanning a block scalar, did not find expected comment or line break." or "While scanning a block scalar, found an indentation indicator equal to 0." =>
                "a value after \"|\" or \">\" begins on the next line: only \"+\", \"-\", an indent of 1 to 9 and a comment may follow on this one",
            "While scanning a mapping, found invalid tab as indentation." or "While scanning a plain scalar, found a tab character that violate indentation." =>
                "a tab in the indent; indent with spaces",
            "Did not find expected <document start>." or "While scanning a document end, found invalid content after '...' marker." =>
                "a line \"...\" ends the file's document, and nothing may follow it",
            _ when message.StartsWith("While scanning a tag", StringComparison.Ordinal) || message.Contains("tag handle", StringComparison.Ordinal) =>
                "a tag (!name) is not read; write the value alone",
            _ when message.StartsWith("While scanning an anchor", StringComparison.Ordinal) || message.Contains("anchor", StringComparison.Ordinal) =>
                "an anchor (&name) or an alias (*name) is not read; write out each value, or let the entry inherit",
            _ when message.Contains("directive", StringComparison.Ordinal) || message.StartsWith("Found ", StringComparison.Ordinal) =>
                "YAML's directives (a line beginning \"%\") are not read; remove the line",
            _ => "the file's structure breaks here, where no key, value or item can begin; see that each key has its \": \", each indent lines up, and each quotation mark and bracket closes",
        };
    }

    /// <summary>
    /// Where a map's next key was looked for: at the start of a line, the line's indent is no key's; further on, more
    /// follows a value that has ended.
    /// </summary>
    static string NoKey(string yaml, Mark at)
    {
        var line = LineAt(yaml, at);
        var indent = line.Length - line.TrimStart(' ').Length;
        if (at.Column - 1 > indent)
            return "more follows the value on this line, after its closing quotation mark or bracket; write the whole value in quotes, or what follows on a line of its own";
        return line.AsSpan(indent).StartsWith("- ") || line.AsSpan(indent).SequenceEqual("-")
            ? "an item of a list (\"- \") stands here among the keys of a map; write the list under a key of its own, indented further"
            : "this line is indented as no key of the map above it is; a key stands at the indent of the other keys of its map";
    }

    static string LineAt(string yaml, Mark at)
    {
        var lines = Readable(yaml).Split(Breaks, StringSplitOptions.None);
        return at.Line >= 1 && at.Line <= lines.Length ? lines[at.Line - 1] : "";
    }

    static string CharacterAt(string yaml, Mark at)
    {
        var line = LineAt(yaml, at);
        return at.Column >= 1 && at.Column <= line.Length ? line[(int)at.Column - 1].ToString() : "";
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
    static Node Read(
        Parser parser, string file, string text, List<ContentException> mistakes, List<int> strays, HashSet<int>? unseen, string? key, Mark? at, int depth)
    {
        var start = at ?? parser.Current!.Start;
        var node = new Node(new Source(file, (int)start.Line, (int)start.Column)) { Key = key };
        if (depth > Content.DeepestNesting)
        {
            mistakes.Add(node.Error($"values nest deeper than {Content.DeepestNesting}"));
            Skip(parser, unseen);
            return node with { IsUnreadable = true };
        }
        // An anchor only names the value, which reads as written; a tag may change what it means, and an alias has none.
        var next = parser.Current!;
        foreach (var problem in Problems(next))
            mistakes.Add(Place(next, file).Error(problem));
        if (parser.TryConsume<AnchorAlias>(out _))
            return node with { IsUnreadable = true };
        var read = ReadWritten(parser, file, text, mistakes, strays, unseen, node, depth);
        return next is NodeEvent { Tag.IsEmpty: false } ? node with { IsUnreadable = true } : read;
    }

    static Node ReadWritten(
        Parser parser, string file, string text, List<ContentException> mistakes, List<int> strays, HashSet<int>? unseen, Node node, int depth)
    {
        if (parser.TryConsume<Scalar>(out var scalar))
        {
            if (HoldsStray(strays, scalar))
                return node with { IsUnreadable = true };
            return scalar is { Style: ScalarStyle.Plain, Value: "~" or "" }
                ? node
                : node with { Text = string.Intern(scalar.Value), Escaped = EscapedIn(scalar, text), Extent = ExtentOf(scalar, text) };
        }

        if (parser.TryConsume<SequenceStart>(out _))
        {
            List<Node> items = [];
            while (!parser.TryConsume<SequenceEnd>(out _))
                items.Add(Read(parser, file, text, mistakes, strays, unseen, node.Key, at: null, depth + 1));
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
                // Braces let the parser read on past a key longer than it reads elsewhere, which is one mistake wherever it stands.
                Scalar { Start.Index: var start, End.Index: var end } when KeyLength(text, (int)start, (int)end) is > SimpleKeyReach and var length =>
                    TooLong(text, (int)start, length),
                _ => null,
            };
            // A key that held a character that the file may not hold is told already.
            if (problems.Count > 0 || notAName is not null || HoldsStray(strays, key))
            {
                foreach (var problem in notAName is null ? problems : [.. problems, notAName])
                    mistakes.Add(Place(key, file).Error(problem));
                Skip(parser, unseen);
                Skip(parser, unseen);
                continue;
            }
            var written = parser.Consume<Scalar>();
            var value = Read(parser, file, text, mistakes, strays, unseen, written.Value, written.Start, depth + 1);
            // The first is the one read, as though the later were not written.
            if (!entries.TryAdd(written.Value, value))
                mistakes.Add(value.Error($"{Names.Shown(written.Value)} is given twice"));
        }
        return node with { Entries = entries };
    }

    /// <summary>Passes over a value and what it holds, and over each blanked bracket among them as read where it stands.</summary>
    static void Skip(Parser parser, HashSet<int>? unseen)
    {
        var depth = 0;
        do
        {
            // Seen before the parser goes on, which may fail where a bracket around it is never closed.
            var next = parser.Current!;
            if (next is SequenceStart { Style: SequenceStyle.Flow } or MappingStart { Style: MappingStyle.Flow })
                unseen?.Remove((int)next.End.Index);
            depth += next.NestingIncrease;
            parser.MoveNext();
        }
        while (depth > 0);
    }

    static (int Start, int End, int Line) ExtentOf(Scalar scalar, string text)
    {
        if (scalar.Value.AsSpan().IndexOfAnyExceptInRange('\0', '\x7F') < 0)
            return default;
        var (start, end, line) = ((int)scalar.Start.Index, (int)scalar.End.Index, (int)scalar.Start.Line);
        if (scalar.Style is ScalarStyle.Literal or ScalarStyle.Folded && text.AsSpan(start, end - start).IndexOfAny('\r', '\n') is >= 0 and var header)
        {
            start += header + (text.AsSpan(start + header).StartsWith("\r\n") ? 2 : 1);
            line++;
        }
        return (start, end, line);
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
