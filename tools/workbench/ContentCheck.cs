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
        List<(string File, string Text)> texts = [];
        using var fonts = new Fonts();
        var content = Content.Load(folder, texts, fonts, code);
        return (content, [.. content.Errors, .. MissingGlyphs(texts, fonts, content.UnseenInNames, content.EscapedInTexts)]);
    }

    /// <summary>
    /// Characters in YAML files that the game cannot show: those that no installed font has, and those beyond U+FFFF,
    /// as text is drawn a UTF-16 unit at a time. It looks at the texts as the loader read them, so that it sees the
    /// same files, and nothing that the loader refused to open.
    /// </summary>
    public static List<string> MissingGlyphs(IEnumerable<(string File, string Text)> texts)
    {
        using var fonts = new Fonts();
        return MissingGlyphs(texts, fonts, told: new HashSet<(string, int, int)>(), escaped: new HashSet<(string, int, int)>());
    }

    /// <summary>
    /// The glyphs missing from the texts but those of a name that the content refused for them, told there already, and
    /// from what a text holds only as <paramref name="escaped"/>, told at the text's line.
    /// </summary>
    static List<string> MissingGlyphs(IEnumerable<(string File, string Text)> texts, Fonts fonts,
        IReadOnlySet<(string File, int Line, int Character)> told, IReadOnlySet<(string File, int Line, int Character)> escaped)
    {
        // Whether the game can show a character, looked up once for all the files.
        Dictionary<int, bool> shown = [];
        List<int> toldOnLine = [];
        List<string> missing = [];
        var escapedAt = escaped.ToLookup(at => (at.File, at.Line), at => new Rune(at.Character));
        foreach (var (file, text) in texts)
        {
            if (!file.EndsWith(".yaml", StringComparison.Ordinal))
                continue;
            var number = 0;
            foreach (var line in Lines(text))
            {
                number++;
                toldOnLine.Clear();
                foreach (var glyph in text.AsSpan(line).EnumerateRunes())
                    Judge(glyph, file, number);
                foreach (var glyph in escapedAt[(file, number)])
                    Judge(glyph, file, number);
            }
        }
        return missing;

        void Judge(Rune glyph, string file, int number)
        {
            if (glyph.IsAscii || toldOnLine.Contains(glyph.Value))
                return;
            if (!shown.TryGetValue(glyph.Value, out var can))
                shown[glyph.Value] = can = glyph.IsBmp && fonts.Has((char)glyph.Value);
            if (can || told.Contains((file, number, glyph.Value)))
                return;
            toldOnLine.Add(glyph.Value);
            missing.Add($"{new Source(file, number)}: " + (glyph.IsBmp
                ? $"no font has the glyph U+{glyph.Value:X4}"
                : $"the game's text cannot show U+{glyph.Value:X4}, which lies beyond U+FFFF"));
        }
    }

    /// <summary>Where each line of a text lies, split as a file is read line by line: at "\n", "\r\n" or a lone "\r".</summary>
    static IEnumerable<Range> Lines(string text)
    {
        var start = 0;
        while (start < text.Length)
        {
            var end = text.AsSpan(start).IndexOfAny('\r', '\n') is >= 0 and var at ? start + at : text.Length;
            yield return start..end;
            start = end + (text.AsSpan(end).StartsWith("\r\n") ? 2 : 1);
        }
    }
}
