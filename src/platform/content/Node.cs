using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Hedgerow.Platform;

/// <summary>A YAML value that remembers where it was written: a text, a list, a map, or nothing ("~").</summary>
public sealed record Node(Source Source)
{
    public string? Text { get; init; }
    public IReadOnlyList<Node>? Items { get; init; }
    public OrderedDictionary<string, Node>? Entries { get; init; }

    /// <summary>Whether the value comes from a parent entry rather than from the entry being read.</summary>
    public bool IsInherited { get; init; }

    public bool IsNothing => Text is null && Items is null && Entries is null;

    public string AsText() => Text ?? throw Error("expected a single value");

    public OrderedDictionary<string, Node> AsMap() => Entries ?? throw Error("expected a map of names and values");

    public ContentException Error(string message) => Source.Error(message);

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

    /// <summary>A file's map of entries; nothing for a file that holds none.</summary>
    internal static Node Parse(string yaml, string file)
    {
        var parser = new Parser(new StringReader(yaml));
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                return new(new Source(file, 1));
            var document = Read(parser, file, line: null, depth: 1);
            parser.Consume<DocumentEnd>();
            if (parser.TryConsume<DocumentStart>(out var second))
                throw new Source(file, (int)second.Start.Line).Error("a file holds one document; remove the \"---\"");
            return document;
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

    static int? LineWithTabbedIndent(string yaml, int from)
    {
        var lines = yaml.Split('\n');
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

    /// <summary>Reads a value and what it holds; the file's own map is at depth 1.</summary>
    static Node Read(Parser parser, string file, int? line, int depth)
    {
        var node = new Node(new Source(file, line ?? (int)parser.Current!.Start.Line));
        if (depth > Content.DeepestNesting)
            throw node.Error($"values nest deeper than {Content.DeepestNesting}");
        if (parser.TryConsume<Scalar>(out var scalar))
            return scalar is { Style: ScalarStyle.Plain, Value: "~" or "" } ? node : node with { Text = string.Intern(scalar.Value) };

        if (parser.TryConsume<SequenceStart>(out _))
        {
            List<Node> items = [];
            while (!parser.TryConsume<SequenceEnd>(out _))
                items.Add(Read(parser, file, line: null, depth + 1));
            return node with { Items = items };
        }

        parser.Consume<MappingStart>();
        OrderedDictionary<string, Node> entries = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = parser.Consume<Scalar>();
            var value = Read(parser, file, (int)key.Start.Line, depth + 1);
            if (!entries.TryAdd(key.Value, value))
                throw value.Error($"{key.Value} is given twice");
        }
        return node with { Entries = entries };
    }
}
