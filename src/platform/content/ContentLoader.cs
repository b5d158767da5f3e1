using System.Reflection;

namespace Hedgerow.Platform;

/// <summary>Finds the drawings and YAML entries under a folder, resolves inheritance, and reads them into assets.</summary>
internal sealed class ContentLoader
{
    /// <summary>What an entry that inherits from itself, or from one that does, stands at in <see cref="depths"/>.</summary>
    const int InACircle = int.MaxValue;

    readonly Content content;
    readonly Binder binder;
    readonly ContentNeeds needs;
    readonly Dictionary<string, Type> kinds;

    /// <summary>The kinds whose entries' names a label shows.</summary>
    readonly HashSet<string> namesShown;

    readonly OrderedDictionary<(string Kind, string Name), Node> entries = [];
    readonly Dictionary<string, (string Heading, Source Source)> headings = new(Names.Comparer);
    readonly Dictionary<(string Kind, string Name), int> depths = [];

    /// <summary>
    /// Abstract templates, read in their place among the entries so that a mistake in a value that one gives is told at
    /// its line even where nothing inherits it, once for it and all its heirs, but not kept. What an abstract entry may
    /// leave to its heirs is not told: a needed value, and a family's values with no component to take them.
    /// </summary>
    readonly HashSet<Asset> judgedOnly = new(ReferenceEqualityComparer.Instance);

    /// <summary>Each entry with its parents merged under it, made once however many inherit from it.</summary>
    readonly Dictionary<(string Kind, string Name), Node> resolved = [];

    /// <summary>What each entry holds once it has inherited, counted as <see cref="Binder.ValuesIn"/> counts it.</summary>
    readonly Dictionary<(string Kind, string Name), long> held = [];

    /// <summary>The bytes of the content files read so far, by all the tasks that read them.</summary>
    long bytesRead;

    /// <summary>The bytes of refused files read again for their headings, which <see cref="Content.LargestContent"/> bounds.</summary>
    long bytesReadForHeadings;

    /// <summary>Where the YAML files first define more than <see cref="Content.MostEntries"/> entries, if they do.</summary>
    Source? pastMostEntries;

    public ContentLoader(Type[] types, ContentNeeds needs, IGlyphs? glyphs = null)
    {
        this.needs = needs;
        content = new(types);
        binder = new(content) { GlyphWidth = glyphs is null ? null : glyphs.WidthOf, Glyphs = glyphs };
        kinds = types.Where(type => type.IsDefined(typeof(KindAttribute), inherit: false)).ToDictionary(Content.WordFor);
        namesShown = [.. kinds.Where(kind => kind.Value.GetCustomAttribute<KindAttribute>()!.NameShown).Select(kind => kind.Key)];
    }

    public Content Load(string folder, List<(string File, string Text)>? texts)
    {
        List<string> errors = [];
        var shownName = ContentFiles.ShownName(folder);
        var files = ContentFiles.Find(folder, shownName, errors, binder.Glyphs);
        var read = new string?[files.Count];
        // In the order of their paths, which mixes the kinds, so that the code for reading each is made ready side by side.
        List<(int Index, Task<Drawing> Parsed)> drawings = [];
        List<(int Index, Task<(Node, List<ContentException>)> Parsed)> nodes = [];
        foreach (var (index, file) in files.Index())
        {
            if (file.Shown.EndsWith(".svg", StringComparison.Ordinal))
                drawings.Add((index, Parse(file, index, read, (svg, shown) => Drawing.Parse(svg, shown, binder.Glyphs))));
            else if (file.Shown.EndsWith(".yaml", StringComparison.Ordinal))
                nodes.Add((index, Parse(file, index, read, Node.Parse)));
        }
        // Past the bound, which files were read before it is a matter of timing, and so is any mistake found in them.
        Task.WhenAll([.. drawings.Select(drawing => drawing.Parsed), .. nodes.Select(node => node.Parsed)])
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (bytesRead > Content.LargestContent)
        {
            content.Errors = [.. errors, $"{Names.Shown(shownName)}: its drawings and YAML files hold more than {Content.LargestContent >> 20} MB together, more than the game reads; nothing in them is checked"];
            return content;
        }
        foreach (var (index, drawing) in drawings)
        {
            if (!binder.Try(() => content.Add(Named(Accepted(drawing.GetAwaiter().GetResult())))))
                binder.NoteUnreadable(typeof(Drawing), Path.GetFileNameWithoutExtension(files[index].Shown));
        }
        foreach (var (index, file) in nodes)
        {
            if (binder.Try(() => Collect(file.GetAwaiter().GetResult())))
                continue;
            // A file refused before its text was had, for its size or its bytes, is read again for its headings alone.
            if ((read[index] ?? TextForHeadings(files[index].Path)) is not { } text || !NoteUnreadable(text))
                binder.NoteEntriesUnknown();
        }
        for (var i = 0; i < files.Count; i++)
        {
            if (read[i] is { } text)
                texts?.Add((files[i].Shown, files[i].Shown.EndsWith(".yaml", StringComparison.Ordinal) ? Node.Readable(text) : text));
        }
        // The entries after the one past the bound are not read, and what names them is told nothing; those before it are checked.
        if (pastMostEntries is { } past)
            binder.Report(past, $"here the YAML files define more than {Content.MostEntries} entries together, more than the game reads; the entries after it are not checked");

        // What the entries hold once they inherit is counted before any of it is made, so that it is bounded as it is written.
        var checkedEntries = entries.Count;
        if (PastMostValues() is var (fat, at))
        {
            binder.Report(fat, $"{Binder.PastMostValues}, more than the game reads; the entries after it are not checked");
            for (var i = at; i < entries.Count; i++)
                binder.NoteUnreadable(kinds[entries.GetAt(i).Key.Kind], entries.GetAt(i).Key.Name);
            checkedEntries = at;
        }

        List<(Asset Asset, Node Node)> declared = [];
        foreach (var ((kind, name), node) in entries.Take(checkedEntries))
            binder.Try(() => Declare(kind, name, node, declared));

        // An asset that could not be read has gaps, which checking it would only trip over.
        var whole = declared.Where(entry => ReadsCleanly(entry.Asset, entry.Node) && !judgedOnly.Contains(entry.Asset))
            .Select(entry => entry.Asset).ToList();
        binder.CheckKinds();
        binder.CheckOnceAllRead();
        foreach (var asset in whole)
            Attempt(asset, () => asset.Complete(binder));
        // Every sound is rendered and held as the game starts, so their cost is bounded together as well as each.
        Sound.CheckTogether(whole.OfType<Sound>(), binder);
        // So is every picture that the game rasterises as it starts.
        Rasterising.CheckPrepared(content, binder);

        content.Errors = [.. errors, .. Mistakes(), .. needs.Unmet(binder, shownName)];
        return content;
    }

    /// <summary>What the binder was told, each mistake once.</summary>
    IEnumerable<string> Mistakes() =>
        binder.Errors.DistinctBy(error => error.Place is null ? (null, error.Message) : error).Select(error => error.Message);

    /// <summary>Reads and parses a file on the thread pool, keeping its text at its index in <paramref name="read"/>.</summary>
    Task<T> Parse<T>((string Path, string Shown) file, int index, string?[] read, Func<string, string, T> parse) =>
        Task.Run(() => parse(read[index] = ContentFiles.TextOf(file.Path, file.Shown, ref bytesRead), file.Shown));

    /// <summary>
    /// Notes the entries that a file which could not be read heads, so that what names them is not told that they are
    /// missing: their mistake is the file's, reported already. False where which entries it heads cannot be told.
    /// </summary>
    bool NoteUnreadable(string yaml)
    {
        if (Node.HeadingsIn(yaml) is not { } headings)
            return false;
        foreach (var heading in headings)
        {
            if (heading.Split(' ', 2) is [var kind, var name] && kinds.TryGetValue(kind, out var type) && !entries.ContainsKey((kind, name)))
                binder.NoteUnreadable(type, name);
        }
        return true;
    }

    /// <summary>
    /// The text of a file refused for its size or its bytes, each byte that is not UTF-8 read as the character that
    /// stands for one, so that its headings can be told; such files are read so to at most the bound of all content
    /// together. Null where it cannot be read again, or is past that bound.
    /// </summary>
    string? TextForHeadings(string path)
    {
        try
        {
            var bytes = PlainFile.Read(path, Content.LargestContent - bytesReadForHeadings, oneName: true);
            bytesReadForHeadings += bytes.Length;
            return Utf8Text.Leniently(bytes);
        }
        catch (HardLinkException)
        {
            // Nothing is read through a hard link, as through any link, and so what names an entry there is told missing.
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    void Collect((Node Map, List<ContentException> Mistakes) read)
    {
        var file = read.Map;
        if (pastMostEntries is null)
        {
            read.Mistakes.ForEach(binder.Report);
            if (file.IsNothing || file.Entries is { Count: 0 })
                binder.Report(file.Source, "the file defines nothing");
        }
        foreach (var (heading, node) in file.IsNothing ? [] : file.AsMap())
        {
            // Past the bound an entry is there but not read, so that what names it is told nothing.
            if (pastMostEntries is not null)
            {
                if (heading.Split(' ', 2) is [var past, var named] && kinds.TryGetValue(past, out var type))
                    binder.NoteUnreadable(type, named);
            }
            else if (heading.Split(' ', 2) is not [var kind, var name] || !kinds.ContainsKey(kind))
                binder.Report(node.Source, $"expected \"kind name\", the kind being one of {string.Join(", ", kinds.Keys)}{Unseen(heading)}"
                    + (heading.Split(' ', 2) is [var written, _] ? Names.Unknown("kind", written, kinds.Keys) : ""));
            else if (Names.Problem(name, binder.Glyphs) is { } problem)
                binder.Report(node.Source, problem);
            else if (!headings.TryAdd(heading, (heading, node.Source)))
                binder.Report(node.Source, Names.GivenTwice(heading, headings[heading].Heading, headings[heading].Source));
            else if (node.IsUnreadable)
                binder.NoteUnreadable(kinds[kind], name);
            else if (entries.Count == Content.MostEntries)
            {
                pastMostEntries = node.Source;
                binder.NoteUnreadable(kinds[kind], name);
            }
            else
                entries.Add((kind, name), node);
        }
    }

    void Declare(string kind, string name, Node node, List<(Asset, Node)> declared)
    {
        CheckDepth(kind, name, node);
        if (node.AsMap().TryGetValue("abstract", out var flag) && binder.Read<bool>(flag))
        {
            binder.NoteAbstract(kinds[kind], name, node.Source);
            if (kinds[kind] == typeof(Template))
            {
                var judged = new Template { Name = name, Source = node.Source };
                judgedOnly.Add(judged);
                binder.Try(() => declared.Add((judged, Resolve((kind, name)))));
            }
            return;
        }
        var asset = (Asset)Activator.CreateInstance(kinds[kind])!;
        asset.Name = string.Intern(name);
        asset.Source = node.Source;
        asset.Parent = node.AsMap().GetValueOrDefault("inherits")?.Text;
        content.Add(asset);
        if (namesShown.Contains(kind))
            content.NoteShown(name, node.Source);
        if (!binder.Try(() => declared.Add((asset, Resolve((kind, name))))))
            binder.SetAside(asset);
    }

    /// <summary>
    /// The entry at which what the entries hold, each with what it inherits, first comes to more than the bound, and its
    /// place among them; what those before it hold leaves what the families' keys may add.
    /// </summary>
    (Source At, int Index)? PastMostValues()
    {
        var total = 0L;
        foreach (var (index, (entry, node)) in entries.Index())
        {
            var held = Held(entry);
            if (total + held > Content.MostValues)
            {
                binder.ValuesLeft = Content.MostValues - total;
                return (node.Source, index);
            }
            total += held;
        }
        binder.ValuesLeft = Content.MostValues - total;
        return null;
    }

    /// <summary>
    /// How many values an entry holds once it has inherited: its parent's, with what its own values add and take away,
    /// counted without merging them. Only the parents, which are within the bound, are merged, once each.
    /// </summary>
    long Held((string Kind, string Name) entry)
    {
        if (held.TryGetValue(entry, out var count))
            return count;
        // An entry that is no map is told so where it is declared, and holds only what it gives.
        if (entries[entry] is not { Entries: not null } written)
            return held[entry] = binder.ValuesIn(entries[entry]);
        var own = written.Without("abstract", "inherits");
        // An entry in a circle, or too deep, holds nothing that is read beyond its own values.
        count = DepthOf(entry) <= Content.DeepestInheritance && ParentOf(entry) is { } parent
            && Held(parent) <= Content.MostValues && TryResolve(parent) is { } above
            ? binder.ValuesIn(above) + Added(own, above)
            : binder.ValuesIn(own);
        return held[entry] = count;
    }

    Node? TryResolve((string Kind, string Name) entry)
    {
        Node? found = null;
        return binder.Try(() => found = Resolve(entry)) ? found : null;
    }

    /// <summary>How many values laying <paramref name="own"/> over <paramref name="parent"/> adds to the parent's, or takes away.</summary>
    long Added(Node own, Node parent)
    {
        if (own.Entries is null || parent.Entries is null)
            return binder.ValuesIn(own) - binder.ValuesIn(parent);
        var added = 0L;
        foreach (var (key, value) in own.Entries)
        {
            if (!parent.Entries.TryGetValue(key, out var inherited))
                added += binder.ValuesIn(value);
            else
                added += value.IsNothing ? -binder.ValuesIn(inherited) : Added(value, inherited);
        }
        return added;
    }

    /// <summary>
    /// Refuses an entry whose inheritance runs in a circle, at its own line, and one that inherits through more than the
    /// bound at the line where its chain first passes it; an entry below that one is given up on without another mistake.
    /// </summary>
    void CheckDepth(string kind, string name, Node node)
    {
        var depth = DepthOf((kind, name));
        if (depth <= Content.DeepestInheritance)
            return;
        var link = node.AsMap()["inherits"];
        if (depth == InACircle)
            throw link.Error("inheritance runs in a circle");
        if (depth == Content.DeepestInheritance + 1)
            throw link.Error($"{name} inherits through more than {Content.DeepestInheritance} entries");
        throw ContentException.Reported;
    }

    /// <summary>
    /// How many entries above it an entry inherits through. The chain is walked once, without recursion, and each entry on
    /// it keeps its count, so that every entry is measured once however long the chains. A parent that is missing or
    /// misnamed ends the chain: that mistake is told where it is written.
    /// </summary>
    int DepthOf((string Kind, string Name) entry)
    {
        List<(string, string)> path = [];
        var at = entry;
        int above;
        while (true)
        {
            if (depths.TryGetValue(at, out above))
                break;
            if (path.Contains(at))
            {
                above = InACircle;
                break;
            }
            path.Add(at);
            if (ParentOf(at) is not { } parent)
            {
                above = -1;
                break;
            }
            at = parent;
        }
        for (var i = path.Count - 1; i >= 0; i--)
            depths[path[i]] = above = above == InACircle ? InACircle : above + 1;
        return depths[entry];
    }

    (string Kind, string Name)? ParentOf((string Kind, string Name) entry)
    {
        if (entries[entry].Entries is not { } map || !map.TryGetValue("inherits", out var link) || link.Text is not { } name)
            return null;
        return entries.ContainsKey((entry.Kind, name)) ? (entry.Kind, name) : null;
    }

    /// <summary>
    /// An entry with its parents merged under it, made once; <see cref="CheckDepth"/> has bounded the chain, and
    /// <see cref="PastMostValues"/> what it holds.
    /// </summary>
    Node Resolve((string Kind, string Name) entry)
    {
        if (resolved.TryGetValue(entry, out var merged))
            return merged;
        var node = entries[entry];
        var own = node.Without("abstract", "inherits");
        if (!node.AsMap().TryGetValue("inherits", out var link))
            return resolved[entry] = own;
        var name = binder.Name(link);
        if (entries.ContainsKey((entry.Kind, name)))
            return resolved[entry] = own.Over(Resolve((entry.Kind, name)));
        throw binder.IsUnreadable(kinds[entry.Kind], name)
            ? ContentException.Reported
            : link.Error($"there is no {entry.Kind} {link.Text} to inherit from"
                + (headings.TryGetValue($"{entry.Kind} {name}", out var alike) ? Names.ReadsAlike(entry.Kind, name, alike.Heading[(entry.Kind.Length + 1)..]) : ""));
    }

    /// <summary>A drawing that is fit to draw; of one refused whose pieces are known, the binder keeps them for its rigs.</summary>
    Drawing Accepted(Drawing drawing)
    {
        if (drawing.Refusal is not { } refusal)
            return drawing;
        binder.NoteRefused(drawing);
        throw refusal;
    }

    /// <summary>A drawing is named by its file, and so the file's name must be a good one.</summary>
    Drawing Named(Drawing drawing) => Names.Problem(drawing.Name, binder.Glyphs) is { } problem ? throw drawing.Source.Error(problem) : drawing;

    /// <summary>What a heading that reads right holds besides, such as a byte-order mark left where two files were joined.</summary>
    static string Unseen(string heading) =>
        Names.Unseen(heading) is { } character ? $"; {Names.Quoted(heading)} holds {Names.Describe(character)}" : "";

    bool ReadsCleanly(Asset asset, Node node)
    {
        var before = binder.Setbacks;
        (binder.Reading, binder.ReadingAbstract) = (asset, judgedOnly.Contains(asset));
        Attempt(asset, () => asset.Read(node, binder));
        (binder.Reading, binder.ReadingAbstract) = (null, false);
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
