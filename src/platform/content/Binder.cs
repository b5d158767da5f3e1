using System.Collections;
using System.Reflection;

namespace Hedgerow.Platform;

/// <summary>
/// Turns nodes into typed values, strictly, and collects every mistake. An asset is written as its name; a type
/// with a static <c>FromContent(Node, Binder)</c> reads itself; any other class is a map of its public members.
/// </summary>
public sealed class Binder
{
    readonly Dictionary<Type, Func<Node, NumberRule, object>> readers = [];
    readonly List<(Source? Place, string Message)> errors = [];
    readonly HashSet<object> incomplete = new(ReferenceEqualityComparer.Instance);
    readonly List<(Source Source, string Field, TemplateKindAttribute Kind, Template Template)> kindsToCheck = [];

    internal Binder(Content content) => Content = content;

    public Content Content { get; }

    /// <summary>Every mistake noted, in order. One value read again for each entry that inherits it makes one mistake.</summary>
    internal IReadOnlyList<(Source? Place, string Message)> Errors => errors;

    public void Report(Source source, string message) => errors.Add((source, $"{source}: {message}"));

    /// <summary>
    /// Whether every value of an object that was filled from content could be read. What is made of one that could not
    /// is not judged further: its gaps are mistakes already reported, and would only be reported again as others.
    /// </summary>
    public bool IsWhole(object read) => !incomplete.Contains(read);

    /// <summary>Runs one piece of reading so that its mistake is noted and the rest goes on.</summary>
    public bool Try(Action reading)
    {
        try
        {
            reading();
            return true;
        }
        catch (ContentException e)
        {
            foreach (var mistake in e.Mistakes)
                errors.Add((mistake.Place, mistake.Message));
            if (!e.IsReported && e.Mistakes.Count == 0)
                errors.Add((e.Place, e.Message));
            return false;
        }
    }

    public T Read<T>(Node node) => (T)Read(node, typeof(T), NumberRule.Any);

    /// <summary>Reads a value whose numbers, or that is a number, keep a rule narrower than that of every number.</summary>
    public T Read<T>(Node node, NumberRule rule) => (T)Read(node, typeof(T), rule);

    public T Fill<T>(T target, Node node) where T : notnull
    {
        Assign(target, node);
        return target;
    }

    /// <summary>Sets the members the node names, and returns them with their values.</summary>
    internal List<(Member Member, object Value)> Assign(object target, Node node)
    {
        var type = target.GetType();
        var members = Member.Of(type);
        var entries = EntriesFor(members, node);
        List<(Member, object)> assigned = [];
        foreach (var (key, entry) in entries)
        {
            var read = Try(() =>
            {
                var member = members.GetValueOrDefault(key) ?? throw entry.Error($"{type.Name} has no field {Names.Shown(key)}");
                var value = Read(entry, member.Type, member.Rule);
                member.Set(target, value);
                if (member.Kind is { } kind)
                    NoteKind(entry, member.Info.Name, kind, value);
                assigned.Add((member, value));
            });
            if (!read)
                incomplete.Add(target);
        }
        foreach (var (name, member) in members)
        {
            if (member.IsRequired && !entries.Keys.Contains(name, StringComparer.OrdinalIgnoreCase))
            {
                Report(node.Source, $"{type.Name} needs {name}");
                incomplete.Add(target);
            }
        }
        return assigned;
    }

    /// <summary>
    /// Reports every template named for a field of a kind that it is not. That is known only once the named templates have
    /// been read, and only of those that read cleanly, whose components are all there.
    /// </summary>
    internal void CheckKinds(Func<Asset, bool> readCleanly)
    {
        foreach (var (source, field, kind, template) in kindsToCheck)
        {
            if (readCleanly(template) && !kind.Fits(template))
                Report(source, $"{field} names {template}, which is no {kind.Word}");
        }
    }

    void NoteKind(Node node, string field, TemplateKindAttribute kind, object value)
    {
        if (value is Template template)
            kindsToCheck.Add((node.Source, field, kind, template));
        if (value is Template[] templates)
        {
            for (var i = 0; i < templates.Length; i++)
                kindsToCheck.Add((node.Items?[i].Source ?? node.Source, field, kind, templates[i]));
        }
    }

    static OrderedDictionary<string, Node> EntriesFor(Dictionary<string, Member> members, Node node)
    {
        if (node.Entries is null && members.Values.FirstOrDefault(m => m.Info.IsDefined(typeof(ShorthandAttribute))) is { } meant)
            return new() { [meant.Info.Name] = node };
        return node.AsMap();
    }

    /// <summary>Reads a value of a type; each number in it, or that it is, keeps the rule, and those of a map its members'.</summary>
    object Read(Node node, Type type, NumberRule rule)
    {
        if (!readers.TryGetValue(type, out var reader))
            readers[type] = reader = ReaderOf(Nullable.GetUnderlyingType(type) ?? type);
        return reader(node, rule);
    }

    Func<Node, NumberRule, object> ReaderOf(Type type)
    {
        if (type == typeof(string))
            return (node, _) => node.AsText();
        if (type == typeof(float))
            return (node, rule) => rule.Read(node);
        if (type == typeof(int))
            return (node, rule) => rule.ReadWhole(node);
        if (type == typeof(bool))
            return (node, _) => bool.TryParse(node.Text, out var flag) ? flag : throw node.Refused("is not true or false");
        if (type == typeof(Vector2))
            return (node, rule) => Read<float[]>(node, rule) is [var x, var y] ? new Vector2(x, y) : throw node.Refused("is not [x, y]");
        if (type.IsEnum)
            return (node, _) => ReadEnum(node, type);
        if (type.IsArray)
            return (node, rule) => ReadArray(node, type.GetElementType()!, rule);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return (node, rule) => ReadDictionary(node, type, rule);
        if (type.IsSubclassOf(typeof(Asset)))
            return (node, _) => Content.Find(type, Name(node)) ?? throw node.Keyed($"there is no {Content.WordFor(type)} {Names.Shown(node.Text!)}");
        if (type.GetMethod("FromContent", BindingFlags.Public | BindingFlags.Static) is { } method)
            return (node, _) => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node, this], null)!;
        return (node, _) => Fill(Activator.CreateInstance(type)!, node);
    }


    /// <summary>The name that a value gives, refused unless it is a good one.</summary>
    public static string Name(Node node) => Names.Checked(node.AsText(), node.Source);

    static object ReadEnum(Node node, Type type) =>
        Enum.GetNames(type).Contains(node.AsText(), StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse(type, node.AsText(), ignoreCase: true)
            : throw node.Refused($"is not one of {string.Join(", ", Enum.GetNames(type))}");

    Array ReadArray(Node node, Type itemType, NumberRule rule)
    {
        var items = node.Items ?? [node];
        var array = Array.CreateInstance(itemType, items.Count);
        var whole = true;
        for (var i = 0; i < items.Count; i++)
            whole &= Try(() => array.SetValue(Read(items[i], itemType, rule), i));
        return whole ? array : throw ContentException.Reported;
    }

    IDictionary ReadDictionary(Node node, Type type, NumberRule rule)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        foreach (var (key, value) in node.AsMap())
        {
            var keyNode = new Node(value.Source) { Text = key, Key = node.Key };
            Try(() => dictionary[Read(keyNode, keyType, NumberRule.Any)] = Read(value, valueType, rule));
        }
        return dictionary;
    }
}
