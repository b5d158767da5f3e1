namespace Hedgerow.Platform;

/// <summary>Finds the drawings and YAML entries under a folder, resolves inheritance, and reads them into assets.</summary>
internal sealed class ContentLoader
{
    const int DeepestInheritance = 8;

    readonly Content content;
    readonly Binder binder;
    readonly ContentNeeds needs;
    readonly Dictionary<string, Type> kinds;
    readonly OrderedDictionary<(string Kind, string Name), Node> entries = [];
    readonly Dictionary<string, (string Heading, Source Source)> headings = new(Names.Comparer);

    public ContentLoader(Type[] types, ContentNeeds needs)
    {
        this.needs = needs;
        content = new(types);
        binder = new(content);
        kinds = types.Where(type => type.IsDefined(typeof(KindAttribute), inherit: false)).ToDictionary(Content.WordFor);
    }

    public Content Load(string folder, List<(string File, string Text)>? texts)
    {
        List<string> errors = [];
        var shownName = ContentFiles.ShownName(folder);
        var files = ContentFiles.Find(folder, shownName, errors);
        var read = new string?[files.Count];
        var drawings = ParseAll(files, read, ".svg", Drawing.Parse);
        var nodes = ParseAll(files, read, ".yaml", Node.Parse);
        foreach (var (index, drawing) in drawings)
        {
            if (!binder.Try(() => content.Add(Named(drawing.GetAwaiter().GetResult()))))
                binder.NoteUnreadable(typeof(Drawing), Path.GetFileNameWithoutExtension(files[index].Shown));
        }
        foreach (var (index, file) in nodes)
        {
            if (!binder.Try(() => Collect(file.GetAwaiter().GetResult())) && read[index] is { } text)
                NoteUnreadable(text);
        }
        for (var i = 0; i < files.Count; i++)
        {
            if (read[i] is { } text)
                texts?.Add((files[i].Shown, text));
        }

        List<(Asset Asset, Node Node)> declared = [];
        foreach (var ((kind, name), node) in entries)
            binder.Try(() => Declare(kind, name, node, declared));

        // An asset that could not be read has gaps, which checking it would only trip over.
        var whole = declared.Where(entry => ReadsCleanly(entry.Asset, entry.Node)).Select(entry => entry.Asset).ToList();
        binder.CheckKinds();
        foreach (var asset in whole)
            Attempt(asset, () => asset.Complete(binder));
        // Every sound is rendered and held as the game starts, so their cost is bounded together as well as each.
        Sound.CheckTogether(whole.OfType<Sound>(), binder);
        // So is every picture that the game rasterises as it starts.
        Rasterising.CheckPrepared(content, binder);

        var mistakes = binder.Errors.DistinctBy(error => error.Place is null ? (null, error.Message) : error).Select(error => error.Message);
        content.Errors = [.. errors, .. mistakes, .. needs.Unmet(binder, shownName)];
        return content;
    }

    /// <summary>
    /// Reads and parses the files of one kind in parallel, each with its index among <paramref name="files"/>, keeping
    /// each text in <paramref name="read"/>.
    /// </summary>
    static List<(int Index, Task<T> Parsed)> ParseAll<T>(
        List<(string Path, string Shown)> files, string?[] read, string extension, Func<string, string, T> parse) =>
    [
        .. files.Index()
            .Where(file => file.Item.Shown.EndsWith(extension, StringComparison.Ordinal))
            .Select(file => (file.Index, Task.Run(() => parse(read[file.Index] = ContentFiles.TextOf(file.Item.Path, file.Item.Shown), file.Item.Shown)))),
    ];

    /// <summary>
    /// Notes the entries that a file which could not be read heads, so that what names them is not told that they are
    /// missing: their mistake is the file's, reported already.
    /// </summary>
    void NoteUnreadable(string yaml)
    {
        foreach (var heading in Node.HeadingsIn(yaml))
        {
            if (heading.Split(' ', 2) is [var kind, var name] && kinds.TryGetValue(kind, out var type) && !entries.ContainsKey((kind, name)))
                binder.NoteUnreadable(type, name);
        }
    }

    void Collect((Node Map, List<ContentException> Mistakes) read)
    {
        var file = read.Map;
        read.Mistakes.ForEach(binder.Report);
        if (file.IsNothing || file.Entries is { Count: 0 })
            binder.Report(file.Source, "the file defines nothing");
        foreach (var (heading, node) in file.IsNothing ? [] : file.AsMap())
        {
            if (heading.Split(' ', 2) is not [var kind, var name] || !kinds.ContainsKey(kind))
                binder.Report(node.Source, $"expected \"kind name\", the kind being one of {string.Join(", ", kinds.Keys)}{Unseen(heading)}");
            else if (Names.Problem(name) is { } problem)
                binder.Report(node.Source, problem);
            else if (!headings.TryAdd(heading, (heading, node.Source)))
                binder.Report(node.Source, Names.GivenTwice(heading, headings[heading].Heading, headings[heading].Source));
            else if (node.IsUnreadable)
                binder.NoteUnreadable(kinds[kind], name);
            else
                entries.Add((kind, name), node);
        }
    }

    void Declare(string kind, string name, Node node, List<(Asset, Node)> declared)
    {
        if (node.AsMap().TryGetValue("abstract", out var flag) && binder.Read<bool>(flag))
            return;
        var asset = (Asset)Activator.CreateInstance(kinds[kind])!;
        asset.Name = string.Intern(name);
        asset.Source = node.Source;
        content.Add(asset);
        if (!binder.Try(() => declared.Add((asset, Resolve(kind, node, depth: 0)))))
            binder.SetAside(asset);
    }

    Node Resolve(string kind, Node node, int depth)
    {
        var own = node.Without("abstract", "inherits");
        if (!node.AsMap().TryGetValue("inherits", out var link))
            return own;
        if (depth > DeepestInheritance)
            throw link.Error("inheritance runs in a circle");
        var name = Binder.Name(link);
        if (entries.TryGetValue((kind, name), out var parent))
            return own.Over(Resolve(kind, parent, depth + 1));
        throw binder.IsUnreadable(kinds[kind], name) ? ContentException.Reported : link.Error($"there is no {kind} {link.Text} to inherit from");
    }

    /// <summary>A drawing is named by its file, and so the file's name must be a good one.</summary>
    static Drawing Named(Drawing drawing) => Names.Problem(drawing.Name) is { } problem ? throw drawing.Source.Error(problem) : drawing;

    /// <summary>What a heading that reads right holds besides, such as a byte-order mark left where two files were joined.</summary>
    static string Unseen(string heading) =>
        Names.Unseen(heading) is { } character ? $"; {Names.Quoted(heading)} holds {Names.Describe(character)}" : "";

    bool ReadsCleanly(Asset asset, Node node)
    {
        var before = binder.Setbacks;
        Attempt(asset, () => asset.Read(node, binder));
        if (binder.Setbacks == before)
            return true;
        binder.SetAside(asset);
        return false;
    }

    /// <summary>An asset may trip over a mistake that nobody foresaw, or over another's gaps; that too gets a file and line.</summary>
    void Attempt(Asset asset, Action work)
    {
        try
        {
            binder.Try(work);
        }
        catch (Exception fault)
        {
            binder.Report(asset.Source, $"{asset} cannot be loaded ({fault.GetType().Name}: {fault.Message})");
        }
    }
}
