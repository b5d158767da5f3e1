namespace Hedgerow.Platform;

/// <summary>
/// Finds and reads the drawings and YAML files under a content folder. Only folders and plain files are taken: a link
/// is never followed, wherever it leads, and nothing but a plain file of one name within a bound is read, so that the
/// walk ends promptly, never leaves the folder, and meets each entry once. Anything else there, whatever its name, is a mistake.
/// </summary>
internal static class ContentFiles
{
    static readonly string[] Extensions = [".yaml", ".svg"];

    /// <summary>The folder's own name, as errors show it and the paths of its files begin ("content"), however it is written.</summary>
    public static string ShownName(string folder) => Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)));

    /// <summary>
    /// The content files under <paramref name="folder"/>, each with its path as shown in errors, under the folder's
    /// <paramref name="shownName"/>, in the order of those. What stands there and cannot be read is added to
    /// <paramref name="errors"/>, in the same order.
    /// </summary>
    public static List<(string Path, string Shown)> Find(string folder, string shownName, List<string> errors, IGlyphs? glyphs = null)
    {
        List<(string Path, string Shown)> found = [];
        List<(string Shown, string Message)> faults = [];
        Stack<(string Path, string Shown, int Depth)> pending = new([(folder, shownName, 0)]);
        while (pending.TryPop(out var at))
        {
            foreach (var name in NamesIn(at.Path, at.Shown, faults))
            {
                var (path, shown) = (Path.Join(at.Path, name), $"{at.Shown}/{name}");
                switch (KindOf(path, shown, faults))
                {
                    case null:
                        break;
                    case FileKind.Folder when at.Depth == Content.DeepestFolders:
                        faults.Add((shown, $"folders nest deeper than {Content.DeepestFolders}"));
                        break;
                    // Named as a drawing's file is, as its name shows in every path and message; what it holds is read even so.
                    case FileKind.Folder:
                        if (Names.Problem(name, glyphs) is { } problem)
                            faults.Add((shown, problem));
                        pending.Push((path, shown, at.Depth + 1));
                        break;
                    case FileKind.Link:
                        faults.Add((shown, $"it is a link to {Names.Shown(new FileInfo(path).LinkTarget ?? "nothing")}; content is never read through a link"));
                        break;
                    // A name that is not UTF-8 comes back with replacement characters, by which nothing is found, so what it is cannot be told.
                    case FileKind.Nothing when name.Contains('\uFFFD'):
                        faults.Add((at.Shown, $"the name {Names.Shown(name)} is not UTF-8"));
                        break;
                    case FileKind.Nothing:
                        break;
                    case FileKind.Plain:
                        if (Array.Exists(Extensions, extension => name.EndsWith(extension, StringComparison.Ordinal)))
                            found.Add((path, shown));
                        break;
                    // Whatever its name: content holds folders and plain files only, and anything else would pass unseen.
                    case FileKind kind:
                        faults.Add((shown, $"it is {PlainFile.Describe(kind)}, not a plain file"));
                        break;
                }
            }
        }
        errors.AddRange(faults.OrderBy(fault => fault.Shown, StringComparer.Ordinal).Select(fault => $"{Names.Shown(fault.Shown)}: {fault.Message}"));
        return [.. found.OrderBy(file => file.Shown, StringComparer.Ordinal)];
    }

    /// <summary>
    /// The text of a content file, strictly UTF-8; a file that cannot be read is a mistake at its path. Its bytes are
    /// added to <paramref name="total"/>, the bytes of all the files read so far; a file that takes it past
    /// <see cref="Content.LargestContent"/> is given up on, as is the content, which the caller reports once.
    /// </summary>
    public static string TextOf(string path, string shown, ref long total)
    {
        byte[] bytes;
        try
        {
            bytes = PlainFile.Read(path, Content.LargestFile, oneName: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{Names.Shown(shown)}: {e.Message}");
        }

        if (Interlocked.Add(ref total, bytes.Length) > Content.LargestContent)
            throw ContentException.Reported;
        if (!Utf8Text.TryDecode(bytes, out var text, out var readable))
            throw new Source(shown, LineAt(bytes.AsSpan(0, readable))).Error("the file is not valid UTF-8");
        return text;
    }

    /// <summary>The line that follows <paramref name="before"/>, counted as an editor counts: at "\n", "\r\n" and a lone "\r".</summary>
    static int LineAt(ReadOnlySpan<byte> before) =>
        1 + before.Count((byte)'\n') + before.Count((byte)'\r') - before.Count("\r\n"u8);

    /// <summary>What stands at the path, or null where it cannot be looked at, which is a mistake at its path.</summary>
    static FileKind? KindOf(string path, string shown, List<(string, string)> faults)
    {
        try
        {
            return PlainFile.KindOf(path);
        }
        catch (IOException e)
        {
            faults.Add((shown, e.Message));
            return null;
        }
    }

    static string[] NamesIn(string folder, string shown, List<(string, string)> faults)
    {
        try
        {
            return Array.ConvertAll(Directory.GetFileSystemEntries(folder), path => Path.GetFileName(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            faults.Add((shown, $"the folder cannot be read ({e.Message})"));
            return [];
        }
    }
}
