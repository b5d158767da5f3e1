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

    internal static Node? Parse(string yaml, string file)
    {
        var parser = new Parser(new StringReader(yaml));
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                return null;
            var document = Read(parser, file, line: null);
            parser.Consume<DocumentEnd>();
            if (parser.TryConsume<DocumentStart>(out var second))
                throw new Source(file, (int)second.Start.Line).Error("a file holds one document; remove the \"---\"");
            return document;
        }
        catch (YamlException e)
        {
            throw new Source(file, (int)e.Start.Line).Error(e.Message);
        }
        catch (InvalidOperationException)
        {
            // This is how the parser fails when a bracket is left open, and it names no place.
            throw new Source(file, (int)(parser.Current?.End.Line ?? 1)).Error("a bracket on this line or soon after is never closed");
        }
    }

    Node AsInherited() => this with
    {
        IsInherited = true,
        Entries = Entries is null ? null : new(Entries.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.AsInherited()))),
    };

    static Node Read(Parser parser, string file, int? line)
    {
        var node = new Node(new Source(file, line ?? (int)parser.Current!.Start.Line));
        if (parser.TryConsume<Scalar>(out var scalar))
            return scalar is { Style: ScalarStyle.Plain, Value: "~" or "" } ? node : node with { Text = string.Intern(scalar.Value) };

        if (parser.TryConsume<SequenceStart>(out _))
        {
            List<Node> items = [];
            while (!parser.TryConsume<SequenceEnd>(out _))
                items.Add(Read(parser, file, line: null));
            return node with { Items = items };
        }

        parser.Consume<MappingStart>();
        OrderedDictionary<string, Node> entries = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = parser.Consume<Scalar>();
            var value = Read(parser, file, (int)key.Start.Line);
            if (!entries.TryAdd(key.Value, value))
                throw value.Error($"{key.Value} is given twice");
        }
        return node with { Entries = entries };
    }
}
