using System.Reflection;

namespace Hedgerow.Platform;

/// <summary>Everything under a content folder, loaded and checked. It never changes, so worlds may share it.</summary>
public sealed class Content
{
    /// <summary>
    /// How deep values in a file, and elements in a drawing, may nest: far deeper than any file needs, and shallow enough
    /// that every reader and copier of them, the rasteriser's among them, keeps well within its stack.
    /// </summary>
    public const int DeepestNesting = 64;

    /// <summary>How many entries above it an entry may inherit through: the shipped ones go 3 deep, and none needs more.</summary>
    public const int DeepestInheritance = 16;

    /// <summary>How deep folders may nest in a content folder: far deeper than content needs.</summary>
    public const int DeepestFolders = 16;

    /// <summary>The largest content file that is read: far above the largest there is, and little to hold in memory.</summary>
    public const long LargestFile = 1 << 20;

    /// <summary>What the drawings and YAML files may hold together, read as each is: five times what the game's own hold.</summary>
    public const long LargestContent = 8 << 20;

    /// <summary>The most entries that the YAML files may define together: ten times the game's own.</summary>
    public const int MostEntries = 10_000;

    /// <summary>
    /// The most values that the entries may hold together, each counted with what it inherits: every single value, and
    /// every list and map besides what it holds. The game's own hold some 21,000; this many are read and checked in a second.
    /// </summary>
    public const int MostValues = 1_000_000;

    readonly Dictionary<Type, OrderedDictionary<string, Asset>> assets = [];

    /// <summary>Each kind's assets by their names as a reader tells them apart, by which two that read alike are one.</summary>
    readonly Dictionary<Type, Dictionary<string, Asset>> spellings = [];

    /// <summary>Where each text beyond ASCII that a label may show is written, by its file, in order and each once.</summary>
    readonly Dictionary<string, SortedSet<(int Start, int End, int Line)>> textsWritten = [];

    readonly HashSet<(string File, int Line, int Character)> shownAt = [];

    internal Content(IEnumerable<Type> types) =>
        ComponentTypes = types.Where(type => type.IsSubclassOf(typeof(Component))).ToDictionary(type => type.Name);

    /// <summary>Every mistake found, each with its file and line. Content with errors is not fit to play.</summary>
    public IReadOnlyList<string> Errors { get; internal set; } = [];

    internal Dictionary<string, Type> ComponentTypes { get; }

    /// <summary>
    /// Where the texts beyond ASCII that a label may show are written in a YAML file, in order: the index of the first
    /// character of each and of the one after its last, and the line of the first. Only what lies there is shown of
    /// what the file holds as itself; its comments and keys, and the names that no label shows, are not.
    /// </summary>
    public IEnumerable<(int Start, int End, int Line)> TextsIn(string file) =>
        textsWritten.TryGetValue(file, out var written) ? written : [];

    /// <summary>
    /// Each character, with a file and line, that a label shows but that is not written there as itself within a text:
    /// what a text holds only as an escape, at the text's line, and each of a name that a label shows, at its heading.
    /// </summary>
    public IReadOnlySet<(string File, int Line, int Character)> ShownAt => shownAt;

    /// <summary>
    /// Loads a folder, knowing the asset kinds and components of the platform and of <paramref name="code"/>, and what
    /// the code of those asks for by name.
    /// </summary>
    public static Content Load(string folder, params Assembly[] code) => Load(folder, texts: null, code);

    /// <summary>
    /// Loads a folder as <see cref="Load(string, Assembly[])"/> does. <paramref name="texts"/>, if given, receives the
    /// text of each file as it was read, for checks of the words.
    /// </summary>
    public static Content Load(string folder, List<(string File, string Text)>? texts, params Assembly[] code) =>
        Load(folder, texts, glyphs: null, code);

    /// <summary>
    /// Loads a folder as <see cref="Load(string, List{ValueTuple{string, string}}, Assembly[])"/> does, with the glyphs
    /// as the window draws them: their widths, so that texts can be held to the room that their panels give, and their
    /// ink, so that no name holds a character that draws none.
    /// </summary>
    public static Content Load(string folder, List<(string File, string Text)>? texts, IGlyphs? glyphs, params Assembly[] code)
    {
        Assembly[] all = [.. new[] { typeof(Content).Assembly }.Union(code)];
        var needs = ContentNeeds.Of(all.SelectMany(assembly => assembly.GetTypes()));
        return new ContentLoader([.. all.SelectMany(assembly => assembly.GetExportedTypes())], needs, glyphs).Load(folder, texts);
    }

    public T? Find<T>(string name) where T : Asset => (T?)Find(typeof(T), name);

    public T Get<T>(string name) where T : Asset =>
        Find<T>(name) ?? throw new KeyNotFoundException($"There is no {WordFor(typeof(T))} {name}.");

    /// <summary>In the order of their files' paths, then of their lines.</summary>
    public IEnumerable<T> All<T>() where T : Asset => assets.GetValueOrDefault(typeof(T))?.Values.Cast<T>() ?? [];

    /// <summary>The piece of a drawing that is written as "drawing/piece".</summary>
    public Picture Picture(string path) => FindPicture(path) ?? throw new KeyNotFoundException($"There is no picture {path}.");

    public Picture? FindPicture(string path) =>
        path.Split('/') is [var drawing, var piece] ? Find<Drawing>(drawing)?.Pictures.FirstOrDefault(p => p.Id == piece) : null;

    internal static string WordFor(Type type) => type.GetCustomAttribute<KindAttribute>()?.Word ?? type.Name.ToLowerInvariant();

    internal Asset? Find(Type type, string name) =>
        assets.TryGetValue(type, out var named) && named.TryGetValue(name, out var asset) ? asset : null;

    /// <summary>The asset of the kind whose name reads as <paramref name="name"/>, however it is written, if there is one.</summary>
    internal Asset? FindAlike(Type type, string name) =>
        spellings.TryGetValue(type, out var spelled) && spelled.TryGetValue(name, out var asset) ? asset : null;

    /// <summary>Notes where a text that a label may show is written, and the characters beyond ASCII that it holds only as escapes.</summary>
    internal void NoteText(Node text)
    {
        var file = text.Source.File;
        if (text.Extent is { Start: var start, End: var end } extent && end > start)
        {
            if (!textsWritten.TryGetValue(file, out var texts))
                textsWritten[file] = texts = [];
            texts.Add(extent);
        }
        NoteShown(text.Escaped ?? "", text.Source);
    }

    /// <summary>Notes the characters beyond ASCII of what a label shows, at <paramref name="at"/>.</summary>
    internal void NoteShown(string shown, Source at)
    {
        foreach (var character in shown.EnumerateRunes())
        {
            if (!character.IsAscii)
                shownAt.Add((at.File, at.Line, character.Value));
        }
    }

    internal void Add(Asset asset)
    {
        if (!spellings.TryGetValue(asset.GetType(), out var spelled))
            (assets[asset.GetType()], spellings[asset.GetType()]) = ([], spelled = new(Names.Comparer));
        if (!spelled.TryAdd(asset.Name, asset))
            throw asset.Source.Error(Names.GivenTwice(asset.Name, spelled[asset.Name].Name, spelled[asset.Name].Source));
        assets[asset.GetType()].Add(asset.Name, asset);
    }
}
