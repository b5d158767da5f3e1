using System.Diagnostics;
using Hedgerow.Desktop;

namespace Hedgerow.Tests;

/// <summary>What the check finds in a content folder that holds something other than folders and plain files.</summary>
public sealed class ContentCheckTests : IDisposable
{
    /// <summary>Mistakes in a plain file beside the odd entry, which must be reported beside it.</summary>
    const string Mistaken = "template t:\n  Flute: {}\n  Abacus: { words: \U0001F44D }\n";

    static readonly string[] Beside =
        ["content/b.yaml:2: there is no component Flute", "content/b.yaml:3: the game's text cannot show U+1F44D, which lies beyond U+FFFF"];

    readonly TempFolder folder = new();

    /// <summary>The base library cannot remove a name that is not UTF-8, having no way to write it.</summary>
    bool oddNames;

    public void Dispose()
    {
        if (oddNames)
            Shell(folder.Path, "rm -r content");
        folder.Dispose();
    }

    const string TwoNames = "it has 2 names (a hard link), and another may stand outside this folder; only a file of one name is read";

    static string Deep => string.Join('/', Enumerable.Repeat("d", Content.DeepestFolders + 1));

    [Theory]
    [InlineData("pipe", "x.yaml", "content/x.yaml: it is a pipe, not a plain file")]
    [InlineData("socket", "x.yaml", "content/x.yaml: it is a socket, not a plain file")]
    [InlineData("sparse 3 GB", "x.yaml", "content/x.yaml: it is larger than 1048576 bytes")]
    [InlineData("link to /dev/zero", "x.yaml", "content/x.yaml: it is a link to /dev/zero; content is never read through a link")]
    [InlineData("link to /dev/zero", "x.svg", "content/x.svg: it is a link to /dev/zero; content is never read through a link")]
    [InlineData("link to nothing", "x.yaml", "content/x.yaml: it is a link to nowhere; content is never read through a link")]
    [InlineData("link to itself", "x.yaml", "content/x.yaml: it is a link to x.yaml; content is never read through a link")]
    [InlineData("link to b.yaml", "x.yaml", "content/x.yaml: it is a link to b.yaml; content is never read through a link")]
    [InlineData("link to ../outside", "share", "content/share: it is a link to ../outside; content is never read through a link")]
    [InlineData("link to ..", "sub/up", "content/sub/up: it is a link to ..; content is never read through a link")]
    [InlineData("hard link to outside", "x.yaml", "content/x.yaml: " + TwoNames)]
    [InlineData("hard link to outside", "sub/x.svg", "content/sub/x.svg: " + TwoNames)]
    [InlineData("hard link to outside", "notes.txt", null)]
    [InlineData("name not UTF-8", "x\xFF.yaml", "content: the name x\uFFFD.yaml is not UTF-8")]
    [InlineData("name not UTF-8", "sub/f\xFE", "content/sub: the name f\uFFFD is not UTF-8")]
    [InlineData("folders too deep", "", "content/{deep}: folders nest deeper than 16")]
    [InlineData("pipe", "notes.txt", "content/notes.txt: it is a pipe, not a plain file")]
    [InlineData("socket", "sub/README", "content/sub/README: it is a socket, not a plain file")]
    [InlineData("link to ../outside", "notes.txt", "content/notes.txt: it is a link to ../outside; content is never read through a link")]
    public void What_is_no_plain_file_is_one_error_at_its_path_beside_the_rest(string what, string name, string? expected)
    {
        var content = Directory.CreateDirectory(folder["content"]).FullName;
        File.WriteAllText(Path.Combine(content, "b.yaml"), Mistaken);
        Directory.CreateDirectory(Path.Combine(content, "sub"));
        // Whatever lies behind the entry holds a mistake of its own, which shows if it is read.
        Directory.CreateDirectory(folder["outside"]);
        File.WriteAllText(Path.Combine(folder["outside"], "a.yaml"), "{}");
        Make(what, Path.Combine(content, name));

        var (_, errors) = SpecialFile.Promptly(() => ContentCheck.Check(content, typeof(Bare).Assembly));
        var game = SpecialFile.Promptly(() => Content.Load(content, typeof(Bare).Assembly).Errors);

        string[] all = expected is null ? Beside : [expected.Replace("{deep}", Deep), .. Beside];
        Assert.Equal(all, errors);
        Assert.Equal(all[..^1], game);
    }

    [Theory]
    [InlineData("template t:\n  Abacus: { words: \"a\uFDD0b\" }\n", 2)]
    [InlineData("template t:\n  Abacus:\n    words: |\n      a\n      b\uFDD0\n", 3)]
    public void A_character_that_a_text_may_not_hold_is_told_once_though_no_font_has_it(string yaml, int line)
    {
        Assert.Equal(
            $"content/a.yaml:{line}: words: U+FDD0 (an unassigned character) stands 1 time in the text, where a label neither draws "
                + "nor breaks at it; a text holds visible characters, spaces and line breaks (\\n)",
            Assert.Single(Checked(yaml)));
    }

    /// <summary>
    /// What no label shows, which may hold any character: a comment, a key, and a name that no label shows, which is held
    /// to the name rule alone.
    /// </summary>
    [Theory]
    [InlineData("# a note \U0001F44D\nsound s: { tones: { length: 1 } }\n", "")]
    [InlineData("sound \U0001F44D: { tones: { length: 1 } } # \uFDD0\n", "")]
    [InlineData("template t: { Drum: { beats: 1, noise: \U0001F44D } }\nsound \U0001F44D: { tones: { length: 1 } }\n", "")]
    [InlineData("template t:\n  Abacus: { words: ok }  # \U0001F44D\n  Drum: { beats: 1 } # \uFDD0\n", "")]
    [InlineData("template t:\n  Abacus:\n    words: | # \U0001F44D\n      ok\n# \uFDD0\n", "")]
    [InlineData("template t:\n  Abacus: { words: \"ok\" } # \U0001F44D\n  Drum: { beats: 1, noise: s }\nsound s: { tones: { length: 1 } }\n", "")]
    [InlineData("sound \U0001D400bc: { tones: { length: 1 } }\n", "1: the name")]
    public void What_no_label_shows_is_not_held_to_the_glyphs_of_the_game(string yaml, string expected)
    {
        var errors = Checked(yaml);
        Assert.True(errors.Count == (expected.Length == 0 ? 0 : 1), string.Join("\n", errors));
        Assert.All(errors, error => Assert.StartsWith($"content/a.yaml:{expected}", error));
    }

    /// <summary>
    /// A text at line 3 that holds characters that the game cannot show, as escapes or as themselves, told once each:
    /// at the text's line where it is written only as an escape, else where it stands. "X" stands for a visible
    /// character that no font of this machine has.
    /// </summary>
    [Theory]
    [InlineData("\"a\\uXb\"", "3: no font has the glyph U+X")]
    [InlineData("\"\\U0001F9DF\"", "3: the game's text cannot show U+1F9DF, which lies beyond U+FFFF")]
    [InlineData("\"\\uXX\"", "3: no font has the glyph U+X")]
    [InlineData("\"\\uX \\U0001F9DF\n      X\"", "3: the game's text cannot show U+1F9DF, which lies beyond U+FFFF|4: no font has the glyph U+X")]
    [InlineData("\"a\n      \\uX\"", "3: no font has the glyph U+X")]
    [InlineData("|\n      a\n      X", "5: no font has the glyph U+X")]
    [InlineData("| # X \U0001F9DF\n      a\n      X", "5: no font has the glyph U+X")]
    [InlineData(">-\r      X\r\r\n      \U0001F9DF", "4: no font has the glyph U+X|6: the game's text cannot show U+1F9DF, which lies beyond U+FFFF")]
    public void A_character_that_no_font_has_is_told_once_at_its_text_whether_written_as_itself_or_as_an_escape(string words, string expected)
    {
        using var fonts = new Fonts();
        var missing = "\u26BD\uA9C1\u1B83\u2E3B".First(character => !fonts.Has(character));
        var hex = $"{(int)missing:X4}";
        var yaml = $"template t:\n  Abacus:\n    words: {words.Replace("\\uX", $"\\u{hex}").Replace('X', missing)}\n";
        Assert.Equal(expected.Replace("U+X", $"U+{hex}").Split('|').Select(mistake => $"content/a.yaml:{mistake}"), Checked(yaml));
    }

    static List<string> Checked(string yaml) => Bare.Check(("a.yaml", yaml));

    /// <summary>Makes a special file, or one of the two things here that are no file of a kind: an odd name, a deep folder.</summary>
    void Make(string what, string path)
    {
        switch (what)
        {
            case "name not UTF-8":
                // A name is written as UTF-8 by every call of the base library, so the shell writes the bytes.
                var bytes = string.Concat(Path.GetFileName(path).Select(c => c > 0x7F ? $"\\{Convert.ToString(c, 8)}" : c.ToString()));
                oddNames = true;
                var made = path.EndsWith(".yaml") ? "" : "mkdir \"$name\" && name=\"$name/a.yaml\" && ";
                Shell(Path.GetDirectoryName(path)!, $"name=\"$(printf '{bytes}')\" && {made}printf '{{}}' > \"$name\"");
                break;
            // The other name stands outside, where the file holds a mistake that shows if it is read.
            case "hard link to outside":
                Shell(folder.Path, $"ln outside/a.yaml '{path}'");
                break;
            case "folders too deep":
                Directory.CreateDirectory(Path.Combine(path, Deep));
                File.WriteAllText(Path.Combine(path, Deep, "a.yaml"), "{}");
                break;
            default:
                SpecialFile.Make(what, path);
                break;
        }
    }

    static void Shell(string folder, string command)
    {
        using var shell = Process.Start(new ProcessStartInfo("sh", ["-c", command]) { WorkingDirectory = folder })!;
        shell.WaitForExit();
        Assert.Equal(0, shell.ExitCode);
    }
}
