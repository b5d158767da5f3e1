using System.Buffers;
using System.Reflection;
using System.Text;

namespace Hedgerow.Workbench;

/// <summary>Loads all content and reports every mistake with its file and line.</summary>
public static class ContentCheck
{
    public static int Run(Arguments arguments)
    {
        if (arguments.Plain().Length > 0)
            throw new UsageException("check takes no arguments.");
        var (content, errors) = Check(HedgerowGame.ContentFolder, [.. DesktopContent.Code]);
        errors.ForEach(Console.WriteLine);
        Console.WriteLine(
            $"{content.All<Template>().Count()} templates, {content.All<RigDefinition>().Count()} rigs, "
            + $"{content.All<Drawing>().Count()} drawings, {content.All<Sound>().Count()} sounds: {errors.Count} errors");
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The content of a folder, held to what the <paramref name="code"/> asks for by name and its texts to the room of
    /// their panels, and every mistake in it: those that stop the game, then glyphs that no font has.
    /// </summary>
    public static (Content Content, List<string> Errors) Check(string folder, params Assembly[] code)
    {
        List<(string File, string Text)> files = [];
        using var fonts = new Fonts();
        var content = Content.Load(folder, files, fonts, code);
        return (content, [.. content.Errors, .. MissingGlyphs(files, fonts, content.TextsIn, content.ShownAt)]);
    }

    /// <summary>
    /// Characters that labels show but the game cannot: those that no installed font has, and those beyond U+FFFF, as
    /// text is drawn a UTF-16 unit at a time. It looks at the YAML files as the loader read them, and of each only at
    /// where its texts are written, as <paramref name="textsIn"/> tells: comments, keys and names that no label shows
    /// may hold any character.
    /// </summary>
    public static List<string> MissingGlyphs(
        IEnumerable<(string File, string Text)> files, Func<string, IEnumerable<(int Start, int End, int Line)>> textsIn)
    {
        using var fonts = new Fonts();
        return MissingGlyphs(files, fonts, textsIn, shownAt: new HashSet<(string, int, int)>());
    }

    /// <summary>
    /// The glyphs missing from the texts, each told once on each line where it is written as itself, and from what a
    /// label shows that is not, <paramref name="shownAt"/> its line. A character that the text rule refuses, as one that
    /// draws nothing, is told there already.
    /// </summary>
    static List<string> MissingGlyphs(IEnumerable<(string File, string Text)> files, Fonts fonts,
        Func<string, IEnumerable<(int Start, int End, int Line)>> textsIn, IReadOnlySet<(string File, int Line, int Character)> shownAt)
    {
        // Whether the game can show a character, looked up once for all the files.
        Dictionary<int, bool> shown = [];
        HashSet<(int Line, int Character)> told = [];
        List<(int Line, string Message)> found = [];
        List<string> missing = [];
        var shownIn = shownAt.ToLookup(at => at.File, at => (at.Line, Glyph: new Rune(at.Character)));
        foreach (var (file, text) in files)
        {
            if (!file.EndsWith(".yaml", StringComparison.Ordinal))
                continue;
            foreach (var (start, end, first) in textsIn(file))
            {
                var line = first;
                var written = text.AsSpan(start, end - start);
                for (var at = 0; at < written.Length; at++)
                {
                    // Lines counted as a file is read line by line: at "\n", "\r\n" or a lone "\r".
                    if (written[at] == '\n' || written[at] == '\r' && (at + 1 == written.Length || written[at + 1] != '\n'))
                        line++;
                    else if (written[at] > '\x7F' && Rune.DecodeFromUtf16(written[at..], out var glyph, out var length) == OperationStatus.Done)
                    {
                        Judge(glyph, line);
                        at += length - 1;
                    }
                }
            }
            foreach (var (line, glyph) in shownIn[file])
                Judge(glyph, line);
            if (found.Count > 0)
                missing.AddRange(found.OrderBy(each => each.Line).Select(each => $"{new Source(file, each.Line)}: {each.Message}"));
            found.Clear();
            told.Clear();
        }
        return missing;

        void Judge(Rune glyph, int line)
        {
            if (glyph.IsAscii)
                return;
            // One that draws nothing is told by the rule of texts, and a name that holds one is refused.
            if (!shown.TryGetValue(glyph.Value, out var can))
                shown[glyph.Value] = can = glyph.IsBmp && (fonts.Has((char)glyph.Value) || Names.IsUnseen(glyph.Value, fonts));
            if (can || !told.Add((line, glyph.Value)))
                return;
            found.Add((line, glyph.IsBmp
                ? $"no font has the glyph U+{glyph.Value:X4}"
                : $"the game's text cannot show U+{glyph.Value:X4}, which lies beyond U+FFFF"));
        }
    }
}
