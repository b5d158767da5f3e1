using System.Diagnostics;
using System.Text;
using Hedgerow.Desktop;

namespace Hedgerow.Tests;

public sealed class PlainFileTests : IDisposable
{
    /// <summary>
    /// The system calls as they are, then each call that has a fallback as where the C library lacks it (0) and as
    /// where a sandbox refuses it with "not implemented" or "not permitted".
    /// </summary>
    static readonly (string Call, int Error)?[] Withholdings = [null, ("statx", 0), ("statx", 38), ("statx", 1)];

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string Make(string what)
    {
        SpecialFile.Make(what, folder["x"]);
        return folder["x"];
    }

    [Theory]
    [InlineData("plain", FileKind.Plain)]
    [InlineData("empty", FileKind.Plain)]
    [InlineData("folder", FileKind.Folder)]
    [InlineData("link to a plain file", FileKind.Link)]
    [InlineData("link to itself", FileKind.Link)]
    [InlineData("link to /dev/zero", FileKind.Link)]
    [InlineData("pipe", FileKind.Pipe)]
    [InlineData("socket", FileKind.Socket)]
    [InlineData("nothing", FileKind.Nothing)]
    public void What_stands_at_a_path_is_told_without_following_or_opening_it(string what, FileKind kind)
    {
        var path = Make(what);
        foreach (var withheld in Withholdings)
            Assert.Equal((withheld, kind), (withheld, SpecialFile.Promptly(() => With(withheld, () => PlainFile.KindOf(path)))));
    }

    [Fact]
    public void A_device_is_told_apart_from_a_plain_file()
    {
        foreach (var withheld in Withholdings)
            Assert.Equal((withheld, FileKind.Device), (withheld, With(withheld, () => PlainFile.KindOf("/dev/null"))));
    }

    [Theory]
    [InlineData("plain", SpecialFile.Plain)]
    [InlineData("empty", "")]
    [InlineData("link to a plain file", "it is a link, not a plain file")]
    [InlineData("link to /dev/zero", "it is a link, not a plain file")]
    [InlineData("link to itself", "it is a link, not a plain file")]
    [InlineData("pipe", "it is a pipe, not a plain file")]
    [InlineData("socket", "it is a socket, not a plain file")]
    [InlineData("folder", "it is a folder, not a plain file")]
    [InlineData("too large", "it is larger than 16777216 bytes")]
    public void Only_a_plain_file_within_the_bound_is_read(string what, string expected)
    {
        var path = Make(what);
        foreach (var withheld in Withholdings)
            Assert.Equal((withheld, expected), (withheld, SpecialFile.Promptly(() => With(withheld, () => ReadOrWhy(path, PreferenceFile.LargestFile)))));
    }

    /// <summary>Such a file shows a size of 0 and holds more, which only reading tells.</summary>
    [Theory]
    [InlineData("/proc/self/status", 1 << 20, "Name:")]
    [InlineData("/proc/self/maps", 100, "it is larger than 100 bytes")]
    public void A_file_that_shows_no_size_is_read_whole_and_within_the_bound(string path, long largest, string start)
    {
        Assert.Equal(0, new FileInfo(path).Length);
        Assert.StartsWith(start, ReadOrWhy(path, largest));
    }

    [Fact]
    public void A_path_that_cannot_be_looked_at_is_refused_in_the_system_s_words_and_at_once()
    {
        SpecialFile.Make("link to itself", folder["loop"]);
        var path = Path.Combine(folder["loop"], "x");
        const string Looping = "Too many levels of symbolic links";

        Assert.Equal(Looping, Assert.Throws<IOException>(() => PlainFile.KindOf(path)).Message);
        Assert.Equal(Looping, ReadOrWhy(path, 100));
        var clock = Stopwatch.StartNew();
        Assert.Equal(Looping, Assert.Throws<IOException>(() => PlainFile.SetAside(path)).Message);
        Assert.True(clock.ElapsedMilliseconds < 100, $"It looked for {clock.ElapsedMilliseconds} ms.");
    }

    /// <summary>Each way, where renaming cannot promise not to replace, of a C library that lacks it or a file system or sandbox that refuses it.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(22)]
    [InlineData(38)]
    [InlineData(1)]
    public void A_file_is_renamed_as_it_stands_and_never_over_another(int? refusal)
    {
        (string, int)? withheld = refusal is { } error ? ("renameat2", error) : null;
        SpecialFile.Make("link to nothing", folder["link"]);
        File.WriteAllText(folder["a"], "a");
        File.WriteAllText(folder["taken"], "taken");

        With(withheld, () => PlainFile.Rename(folder["link"], folder["moved link"]));
        With(withheld, () => PlainFile.Rename(folder["a"], folder["b"]));
        Assert.ThrowsAny<IOException>(() => With(withheld, () => PlainFile.Rename(folder["b"], folder["taken"])));

        Assert.Equal("nowhere", new FileInfo(folder["moved link"]).LinkTarget);
        Assert.Equal((FileKind.Nothing, FileKind.Nothing), (PlainFile.KindOf(folder["link"]), PlainFile.KindOf(folder["a"])));
        Assert.Equal(("a", "taken"), (File.ReadAllText(folder["b"]), File.ReadAllText(folder["taken"])));
    }

    /// <summary>
    /// Another program puts, again and again, a link to a pipe in place of a plain file that a reader, a save's lock or
    /// the log opens: the open must neither follow it nor wait at the pipe, and only an <see cref="IOException"/> may
    /// come out of a read.
    /// </summary>
    [Theory]
    [InlineData("read", "x")]
    [InlineData("save", PreferenceFile.Name + ".lock")]
    [InlineData("log", LogFile.Name)]
    public async Task A_file_swapped_for_a_link_to_a_pipe_while_it_is_used_is_never_followed_nor_waited_on(string use, string name)
    {
        SpecialFile.Make("pipe", folder["pipe"]);
        var preferences = new Preferences(new(folder.Path, _ => { }));
        var (refused, done) = (0, 0);
        void Use()
        {
            switch (use)
            {
                case "read":
                    if (ReadOrWhy(folder[name], 100) != SpecialFile.Plain)
                        refused++;
                    break;
                case "save":
                    preferences.SetInt("n", done);
                    preferences.Save();
                    break;
                default:
                    new LogFile(folder.Path).Write("A line.");
                    break;
            }
        }
        using var swapping = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        var swaps = Task.Run(() =>
        {
            for (var n = 0; !swapping.IsCancellationRequested; n++)
            {
                var next = folder[$"next-{n % 2}"];
                if (n % 2 == 0)
                    File.WriteAllText(next, SpecialFile.Plain);
                else
                    SpecialFile.Make($"link to {folder["pipe"]}", next);
                File.Move(next, folder[name], overwrite: true);
            }
        });

        SpecialFile.Promptly(() =>
        {
            for (; !swaps.IsCompleted && (use == "read" || done < MostSetAside); done++)
                Use();
            return done;
        });
        await swaps;
        Assert.True(done > 100, $"Only {done} uses.");
        if (use == "read")
            Assert.InRange(refused, 1, done - 1);
    }

    /// <summary>A save and the log set each link aside, which ends where the names for it run out.</summary>
    const int MostSetAside = 5000;

    static string ReadOrWhy(string path, long largest)
    {
        try
        {
            return Encoding.UTF8.GetString(PlainFile.Read(path, largest));
        }
        catch (IOException e)
        {
            return e.Message;
        }
    }

    static T With<T>((string, int)? withheld, Func<T> work)
    {
        SystemCalls.Withheld.Value = withheld;
        try
        {
            return work();
        }
        finally
        {
            SystemCalls.Withheld.Value = null;
        }
    }

    static void With((string, int)? withheld, Action work) => With(withheld, () =>
    {
        work();
        return true;
    });
}
