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
        foreach (var drawing in drawings)
            binder.Try(() => content.Add(Named(drawing.GetAwaiter().GetResult())));
        foreach (var file in nodes)
            binder.Try(() => Collect(file.GetAwaiter().GetResult()));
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
        var readCleanly = whole.ToHashSet();
        binder.CheckKinds(readCleanly.Contains);
        foreach (var asset in whole)
            Attempt(asset, () => asset.Complete(binder));
        // Every sound is rendered and held as the game starts, so their cost is bounded together as well as each.
        Sound.CheckTogether(whole.OfType<Sound>(), binder);
        // So is every picture that the game rasterises as it starts.
        Rasterising.CheckPrepared(content, binder);

        var mistakes = binder.Errors.DistinctBy(error => error.Place is null ? (null, error.Message) : error).Select(error => error.Message);
        content.Errors = [.. errors, .. mistakes, .. needs.Unmet(content, shownName, readCleanly.Contains)];
        return content;
    }

    /// <summary>Reads and parses the files of one kind in parallel, keeping each text in <paramref name="read"/>.</summary>
    static List<Task<T>> ParseAll<T>(List<(string Path, string Shown)> files, string?[] read, string extension, Func<string, string, T> parse) =>
    [
        .. files.Index()
            .Where(file => file.Item.Shown.EndsWith(extension, StringComparison.Ordinal))
            .Select(file => Task.Run(() => parse(read[file.Index] = ContentFiles.TextOf(file.Item.Path, file.Item.Shown), file.Item.Shown))),
    ];

    void Collect(Node file)
    {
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
        declared.Add((asset, Resolve(kind, node, depth: 0)));
    }

    Node Resolve(string kind, Node node, int depth)
    {
        var own = node.Without("abstract", "inherits");
        if (!node.AsMap().TryGetValue("inherits", out var link))
            return own;
        if (depth > DeepestInheritance)
            throw link.Error("inheritance runs in a circle");
        return entries.TryGetValue((kind, Binder.Name(link)), out var parent)
            ? own.Over(Resolve(kind, parent, depth + 1))
            : throw link.Error($"there is no {kind} {link.Text} to inherit from");
    }

    /// <summary>A drawing is named by its file, and so the file's name must be a good one.</summary>
    static Drawing Named(Drawing drawing) => Names.Problem(drawing.Name) is { } problem ? throw drawing.Source.Error(problem) : drawing;

    /// <summary>What a heading that reads right holds besides, such as a byte-order mark left where two files were joined.</summary>
    static string Unseen(string heading) =>
        Names.Unseen(heading) is { } character ? $"; {Names.Quoted(heading)} holds {Names.Describe(character)}" : "";

    bool ReadsCleanly(Asset asset, Node node)
    {
        var before = binder.Errors.Count;
        Attempt(asset, () => asset.Read(node, binder));
        return binder.Errors.Count == before;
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
