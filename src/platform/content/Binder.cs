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
    readonly Dictionary<object, Dictionary<string, Node>> written = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<(Type Kind, string Name)> unreadable = [];
    readonly Dictionary<(Type Kind, string Name), Source> abstracts = [];
    readonly Dictionary<string, Drawing> refusedDrawings = [];

    /// <summary>How many values each list and map holds, itself among them, counted once for each.</summary>
    readonly Dictionary<Node, long> sizes = new(ReferenceEqualityComparer.Instance);
    bool toldPastMostValues;
    int failures;

    /// <summary>
    /// Whether a YAML file could not be read at all, so that which entries it heads cannot be known: any entry that is
    /// not found may be one of them.
    /// </summary>
    bool entriesUnknown;
    readonly List<(Source Source, string Field, TemplateKindAttribute Kind, Template Template)> kindsToCheck = [];
    readonly List<Action> checksOnceRead = [];

    internal Binder(Content content) => Content = content;

    public Content Content { get; }

    /// <summary>The width of each glyph as the window draws it, at text size 1; null where the content is loaded without fonts.</summary>
    public Func<char, float>? GlyphWidth { get; init; }

    /// <summary>The glyphs as the window draws them, by which a name holds no blank; null where the content is loaded without fonts.</summary>
    public IGlyphs? Glyphs { get; init; }

    /// <summary>Whether an abstract entry is being read, which may leave to its heirs what is needed.</summary>
    internal bool ReadingAbstract { get; set; }

    /// <summary>The entry whose values are being read, if one is.</summary>
    internal Asset? Reading { get; set; }

    /// <summary>Every mistake noted, in order. One value read again for each entry that inherits it makes one mistake.</summary>
    internal IReadOnlyList<(Source? Place, string Message)> Errors => errors;

    /// <summary>How often reading has gone wrong: every mistake noted, and every value given up on.</summary>
    internal int Setbacks => errors.Count + failures;

    public void Report(Source source, string message) => errors.Add((source, $"{source}: {message}"));

    public void Report(ContentException mistake) => errors.Add((mistake.Place, mistake.Message));

    /// <summary>
    /// Whether every value of an object that was filled from content could be read, or of an asset, whether it read
    /// cleanly. What is made of one that could not is not judged further, nor anything else against it: its gaps are
    /// mistakes already reported, and would only be reported again as others.
    /// </summary>
    public bool IsWhole(object read) => !incomplete.Contains(read);

    /// <summary>The asset, for a rule that judges against it, unless it is not whole; then the rule is given up on.</summary>
    public T Whole<T>(T asset) where T : Asset => IsWhole(asset) ? asset : throw ContentException.Reported;

    /// <summary>The assets of a kind that read cleanly, for a rule that judges one against the others.</summary>
    public IEnumerable<T> All<T>() where T : Asset => Content.All<T>().Where(IsWhole);

    /// <summary>
    /// The asset of the kind with the name, or null if there is none. One that is written but could not be read, in a
    /// file that failed as a whole, is a mistake already reported, so what names it is given up on without another.
    /// </summary>
    public T? Find<T>(string name) where T : Asset => (T?)Find(typeof(T), name);

    /// <summary>The picture written "drawing/piece", or null; one of a drawing that could not be read is given up on.</summary>
    public Picture? FindPicture(string path)
    {
        if (Content.FindPicture(path) is { } picture)
            return picture;
        return path.Split('/') is [var drawing, _] && IsUnreadable(typeof(Drawing), drawing) ? throw ContentException.Reported : null;
    }

    /// <summary>Where the member of an object filled from content was written, or the object itself when no member is named.</summary>
    public Node? WrittenAt(object read, string member = "") =>
        written.TryGetValue(read, out var members) ? members.GetValueOrDefault(member) : null;

    internal bool IsUnreadable(Type kind, string name) => unreadable.Contains((kind, name)) || entriesUnknown && kind != typeof(Drawing);

    /// <summary>Notes an entry, or a drawing, that a file heads but that could not be read as the file failed as a whole.</summary>
    internal void NoteUnreadable(Type kind, string name) => unreadable.Add((kind, name));

    /// <summary>Keeps a drawing that was refused but whose pieces are known, for the rigs that are drawn with it.</summary>
    internal void NoteRefused(Drawing drawing) => refusedDrawings[drawing.Name] = drawing;

    /// <summary>The drawing of the name that was refused but whose pieces are known, if there is one.</summary>
    internal Drawing? RefusedDrawing(string name) => refusedDrawings.GetValueOrDefault(name);

    /// <summary>Notes a YAML file that could not be read at all, so that no entry is told missing that it might define.</summary>
    internal void NoteEntriesUnknown() => entriesUnknown = true;

    /// <summary>Notes an entry with <c>abstract: true</c>, which is there but only to be inherited from.</summary>
    internal void NoteAbstract(Type kind, string name, Source source) => abstracts[(kind, name)] = source;

    /// <summary>Where the abstract entry of the kind with the name is written, if there is one.</summary>
    internal Source? AbstractAt(Type kind, string name) => abstracts.TryGetValue((kind, name), out var source) ? source : null;

    /// <summary>
    /// Why no asset of the kind answers to the name: there is none, and which reads alike if one does, or the entry of
    /// that name is abstract.
    /// </summary>
    internal string NoSuch(Type kind, string name) => abstracts.ContainsKey((kind, name))
        ? $"{Content.WordFor(kind)} {Names.Shown(name)} is abstract, only to be inherited from, and so cannot be used here"
        : $"there is no {Content.WordFor(kind)} {Names.Shown(name)}"
            + (Content.FindAlike(kind, name) is { } alike ? Names.ReadsAlike(Content.WordFor(kind), name, alike.Name) : "");

    /// <summary>Notes an asset that did not read cleanly, and so is not whole.</summary>
    internal void SetAside(Asset asset) => incomplete.Add(asset);

    internal Asset? Find(Type kind, string name) =>
        Content.Find(kind, name) ?? (IsUnreadable(kind, name) ? throw ContentException.Reported : null);

    /// <summary>Runs a check whose mistakes are told in the order of their files and lines, rather than as it finds them.</summary>
    internal void InLineOrder(Action check)
    {
        var first = errors.Count;
        check();
        List<(Source? Place, string Message)> found = [.. errors[first..].OrderBy(error => error.Place?.File, StringComparer.Ordinal).ThenBy(error => error.Place?.Line)];
        errors.RemoveRange(first, found.Count);
        errors.AddRange(found);
    }

    /// <summary>What is told where the values that the entries hold pass their bound.</summary>
    internal static string PastMostValues =>
        $"here the entries hold more than {Content.MostValues} values together, counted as each inherits them";

    /// <summary>
    /// How many more values may be read than the entries hold, each with what it inherits: those that a component takes
    /// from its family's key, where another component of the template took them already.
    /// </summary>
    internal long ValuesLeft { get; set; }

    /// <summary>Every value that a node holds, itself among them: each single value, and each list and map with what is in it.</summary>
    internal long ValuesIn(Node node)
    {
        if (node.Items is null && node.Entries is null)
            return 1;
        if (sizes.TryGetValue(node, out var size))
            return size;
        size = 1;
        foreach (var item in node.Items ?? node.Entries!.Values)
            size += ValuesIn(item);
        return sizes[node] = size;
    }

    /// <summary>
    /// Counts values that are read once more, as a family's are by each component that derives from it. Past the bound
    /// the first is told where it is written, and every later one is given up on.
    /// </summary>
    internal void ReadAgain(Node values)
    {
        if ((ValuesLeft -= ValuesIn(values)) >= 0)
            return;
        if (toldPastMostValues)
            throw ContentException.Reported;
        toldPastMostValues = true;
        throw values.Keyed($"{PastMostValues} and each component takes again what its family's key gives, more than the game "
            + "reads; no further component takes its family's");
    }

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
            failures++;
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
        var places = written[target] = new() { [""] = node };
        List<(Member, object)> assigned = [];
        Dictionary<Member, (string Key, Node Entry)> given = [];
        foreach (var (key, entry) in entries)
        {
            var read = Try(() =>
            {
                var member = members.GetValueOrDefault(key) ?? throw entry.Error($"{type.Name} has no field {Names.Shown(key)}"
                    + Names.Unknown("field", key, members.Keys.Select(name => KeyFor(target, name))));
                // Keys are read in any capitals, so two that differ only in them give the field twice, and one would be
                // lost; an entry's own key in other capitals than its parent's gives the field in its place.
                if (given.TryGetValue(member, out var first))
                {
                    if (entry.IsInherited && !first.Entry.IsInherited)
                        return;
                    if (entry.IsInherited == first.Entry.IsInherited)
                        throw GivenAgain(key, entry, first.Key, first.Entry);
                }
                given[member] = (key, entry);
                places[member.Info.Name] = entry;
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
            if (member.IsRequired && !ReadingAbstract && !entries.Keys.Contains(name, StringComparer.OrdinalIgnoreCase))
            {
                // What an entry inherits whole is written at its parent, but it lacks the value in the entry being read.
                if (node.IsInherited && Reading is { } entry)
                    Report(entry.Source, $"{entry}: {type.Name} needs {KeyFor(target, name)}");
                else
                    Report(node.Source, $"{WhatNeeds(target)} needs {KeyFor(target, name)}");
                incomplete.Add(target);
            }
        }
        return assigned;
    }

    /// <summary>A key given again at <paramref name="entry"/> that names what <paramref name="first"/> named, in other capitals.</summary>
    internal static ContentException GivenAgain(string key, Node entry, string first, Node firstEntry) =>
        entry.Keyed($"the field is given already at {firstEntry.Source}, as {Names.Shown(first)}; {Names.WhyOne(key, first)}");

    /// <summary>An entry as content heads it, as it is its own values that it lacks; anything else by its type, as its key names it.</summary>
    static string WhatNeeds(object target) =>
        target is Asset entry ? $"{Content.WordFor(target.GetType())} {Names.Shown(entry.Name)}" : target.GetType().Name;

    /// <summary>
    /// The key that names a member as content writes it, and as the guides show it: a component's as the code names it,
    /// any other's with its first letter small. Keys are matched whatever their case, so this is only how one is told.
    /// </summary>
    static string KeyFor(object target, string member) =>
        target is Component || member.Length == 0 ? member : char.ToLowerInvariant(member[0]) + member[1..];

    /// <summary>
    /// Reports every template named for a field of a kind that it is not. That is known only once the named templates have
    /// been read, and only of those that read cleanly, whose components are all there.
    /// </summary>
    internal void CheckKinds()
    {
        foreach (var (source, field, kind, template) in kindsToCheck)
        {
            if (IsWhole(template) && !kind.Fits(template))
                Report(source, $"{field} names {template}, which is no {kind.Word}");
        }
    }

    /// <summary>
    /// Judges a value once every asset has been read, as what it names may be read after it. It is judged even where
    /// the rest of its entry has mistakes, so that all of them are told in one run.
    /// </summary>
    public void OnceAllRead(Action check) => checksOnceRead.Add(check);

    internal void CheckOnceAllRead()
    {
        foreach (var check in checksOnceRead)
            Try(check);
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
        if (node.Entries is null && members.Values.FirstOrDefault(m => m.IsShorthand) is { } meant)
            return new() { [meant.Info.Name] = node };
        return node.AsMap();
    }

    /// <summary>Reads a value of a type; each number in it, or that it is, keeps the rule, and those of a map its members'.</summary>
    object Read(Node node, Type type, NumberRule rule)
    {
        if (node.IsUnreadable)
            throw ContentException.Reported;
        if (!readers.TryGetValue(type, out var reader))
            readers[type] = reader = ReaderOf(Nullable.GetUnderlyingType(type) ?? type);
        return reader(node, rule);
    }

    Func<Node, NumberRule, object> ReaderOf(Type type)
    {
        if (type == typeof(string))
            return (node, _) => Text(node);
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
            return (node, _) => Find(type, Name(node)) ?? throw node.Keyed(NoSuch(type, node.Text!));
        if (type.GetMethod("FromContent", BindingFlags.Public | BindingFlags.Static) is { } method)
            return (node, _) => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node, this], null)!;
        return (node, _) => Fill(Activator.CreateInstance(type)!, node);
    }


    /// <summary>
    /// A text that content gives, which a label may show: each character of it one that is drawn (a visible one, which
    /// the game's fonts, where they have it, draw with some ink, or a space) or the line break that a label breaks at.
    /// Each other character is told once, with how often it stands. Where the text is written is noted, with what it
    /// holds only as escapes, for the check of the glyphs that the game cannot show, which judges what labels show.
    /// </summary>
    string Text(Node node)
    {
        var text = node.AsText();
        if (text.AsSpan().IndexOfAnyExceptInRange(' ', '~') < 0)
            return text;
        Content.NoteText(node);
        List<(char Character, int Times)>? undrawn = null;
        foreach (var character in text)
        {
            if (character is '\n' || char.IsSurrogate(character) || !Names.IsUnseen(character, Glyphs))
                continue;
            undrawn ??= [];
            var at = undrawn.FindIndex(told => told.Character == character);
            if (at < 0)
                undrawn.Add((character, 1));
            else
                undrawn[at] = (character, undrawn[at].Times + 1);
        }
        if (undrawn is null)
            return text;
        throw ContentException.Of([.. undrawn.Select(told => node.Keyed($"{Names.Describe(told.Character)} stands "
            + $"{told.Times} {(told.Times == 1 ? "time" : "times")} in the text, where a label neither draws nor breaks at it; "
            + "a text holds visible characters, spaces and line breaks (\\n)"))]);
    }

    /// <summary>The name that a value gives, refused unless it is a good one.</summary>
    public string Name(Node node)
    {
        var name = node.AsText();
        return Names.Problem(name, Glyphs) is { } problem ? throw node.Source.Error(problem) : name;
    }

    /// <summary>
    /// A word of a kind's words, read in any capitals, as a field's key is; a message shows the words as content writes
    /// them, in small letters.
    /// </summary>
    static object ReadEnum(Node node, Type type)
    {
        var text = node.AsText();
        if (Enum.GetNames(type).Contains(text, StringComparer.OrdinalIgnoreCase))
            return Enum.Parse(type, text, ignoreCase: true);
        var words = Enum.GetNames(type).Select(name => name.ToLowerInvariant()).ToArray();
        throw node.Refused($"is not one of {string.Join(", ", words)}" + Names.Unknown("value", text, words));
    }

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
