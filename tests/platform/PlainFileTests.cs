using System.Diagnostics;
using System.Text;
using Hedgerow.Desktop;

namespace Hedgerow.Tests;

public sealed class PlainFileTests : IDisposable
{
    /// <summary>
    /// The system calls as they are, then each call that has a fallback as where the C library lacks it (0) and as
    /// where a sandbox refuses it with "not implemented", "not permitted" or "permission denied".
    /// </summary>
    static readonly string[] Withholdings = ["", "statx 0", "statx 38", "statx 1", "statx 13"];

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

    /// <summary>
    /// A file of two names is refused where one name is asked for and the system tells how many the open file has; where
    /// only the runtime's own call answers, which does not tell, it is read, as a file of one name always is.
    /// </summary>
    [Fact]
    public void A_file_of_two_names_is_refused_where_one_is_asked_for_and_the_system_tells()
    {
        var (alone, linked) = (Make("plain"), folder["linked"]);
        File.WriteAllText(folder["outside"], SpecialFile.Plain);
        using (var ln = Process.Start("ln", [folder["outside"], linked]))
            ln.WaitForExit();
        const string Refused = "it has 2 names (a hard link), and another may stand outside this folder; only a file of one name is read";
        foreach (var withheld in Withholdings)
        {
            Assert.Equal(
                (withheld, SpecialFile.Plain, SpecialFile.Plain, withheld == "" ? Refused : SpecialFile.Plain),
                (withheld, With(withheld, () => Read(alone, oneName: true)), With(withheld, () => Read(linked, oneName: false)), With(withheld, () => Read(linked, oneName: true))));
        }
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

    /// <summary>Where the first way to look fails and so does the fallback, it is the fallback that says why.</summary>
    [Fact]
    public void A_path_that_cannot_be_looked_at_is_refused_in_the_system_s_words_and_at_once()
    {
        SpecialFile.Make("link to itself", folder["loop"]);
        var path = Path.Combine(folder["loop"], "x");
        const string Looping = "Too many levels of symbolic links";

        foreach (var withheld in Withholdings)
        {
            Assert.Equal((withheld, Looping), (withheld, With(withheld, () => Assert.Throws<IOException>(() => PlainFile.KindOf(path)).Message)));
            Assert.Equal((withheld, Looping), (withheld, With(withheld, () => ReadOrWhy(path, 100))));
            var clock = Stopwatch.StartNew();
            Assert.Equal((withheld, Looping), (withheld, With(withheld, () => Assert.Throws<IOException>(() => PlainFile.SetAside(path)).Message)));
            Assert.True(clock.ElapsedMilliseconds < 100, $"It looked for {clock.ElapsedMilliseconds} ms.");
        }
    }

    /// <summary>
    /// Each way, where renaming cannot promise not to replace, of a C library that lacks it or a file system or sandbox
    /// that refuses it, and then linking too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("renameat2 0")]
    [InlineData("renameat2 22")]
    [InlineData("renameat2 38")]
    [InlineData("renameat2 1")]
    [InlineData("renameat2 38, linkat 1")]
    [InlineData("renameat2 0, linkat 0")]
    [InlineData("renameat2 1, linkat 13")]
    public void A_file_is_renamed_as_it_stands_and_never_over_another(string withheld)
    {
        SpecialFile.Make("link to nothing", folder["link"]);
        SpecialFile.Make("link to nothing", folder["taken link"]);
        File.WriteAllText(folder["a"], "a");
        File.WriteAllText(folder["taken"], "taken");

        With(withheld, () => PlainFile.Rename(folder["link"], folder["moved link"]));
        With(withheld, () => PlainFile.Rename(folder["a"], folder["b"]));
        Assert.Equal("File exists", Assert.ThrowsAny<IOException>(() => With(withheld, () => PlainFile.Rename(folder["b"], folder["taken"]))).Message);
        Assert.Equal("File exists", Assert.ThrowsAny<IOException>(() => With(withheld, () => PlainFile.Rename(folder["b"], folder["taken link"]))).Message);

        Assert.Equal(("nowhere", "nowhere"), (new FileInfo(folder["moved link"]).LinkTarget, new FileInfo(folder["taken link"]).LinkTarget));
        Assert.Equal((FileKind.Nothing, FileKind.Nothing), (PlainFile.KindOf(folder["link"]), PlainFile.KindOf(folder["a"])));
        Assert.Equal(("a", "taken"), (File.ReadAllText(folder["b"]), File.ReadAllText(folder["taken"])));
        // Nothing that claimed a name for a while is left behind.
        Assert.Equal(["b", "moved link", "taken", "taken link"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order());
    }

    /// <summary>What a read or a write meets is said as the system says it, whatever the base library would make of it.</summary>
    [Theory]
    [InlineData("read", "pread 11", "Resource temporarily unavailable")]
    [InlineData("read", "pread 5", "Input/output error")]
    [InlineData("write", "write 28", "No space left on device")]
    [InlineData("append", "write 27", "File too large")]
    public void A_read_or_write_that_fails_is_reported_in_the_system_s_words(string use, string withheld, string expected)
    {
        var path = Make("plain");
        Action work = use switch
        {
            "read" => () => PlainFile.Read(path, 100),
            "write" => () => PlainFile.Write(path, "new"u8),
            _ => () =>
            {
                using var log = PlainFile.LockToAppend(path)!;
                log.Add("more"u8);
            }
            ,
        };
        Assert.Equal(expected, Assert.Throws<IOException>(() => With(withheld, work)).Message);
    }

    /// <summary>A data folder, or a folder it is in, that is something else is named as what it is.</summary>
    [Theory]
    [InlineData("/dev/null", "", "/dev/null is a device, not a folder")]
    [InlineData("plain", "", "{0} is a plain file, not a folder")]
    [InlineData("plain", "in/it", "{0} is a plain file, not a folder")]
    [InlineData("pipe", "in", "{0} is a pipe, not a folder")]
    [InlineData("link to /dev/null", "", "{0} is a link, not a folder")]
    public void A_folder_that_cannot_be_made_for_what_stands_in_its_way_names_it(string what, string within, string expected)
    {
        var path = what.StartsWith('/') ? what : Make(what);
        var data = Path.Combine(path, within);
        var message = string.Format(expected, path);

        Assert.Equal(message, Assert.ThrowsAny<IOException>(() => PlainFile.MakeFolder(data)).Message);
        var logged = new List<string>();
        var preferences = new Preferences(new(data, logged.Add));
        preferences.SetInt("n", 1);
        preferences.Save();
        Assert.Equal([$"Could not save {Path.Combine(data, PreferenceFile.Name)}: {message}"], logged);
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
        // Two seconds at least, and on a busy machine until there have been enough uses and a reader has met both.
        var swapping = Stopwatch.StartNew();
        bool Enough() => Volatile.Read(ref done) > 100
            && (use != "read" || (Volatile.Read(ref refused) > 0 && Volatile.Read(ref refused) < Volatile.Read(ref done)));
        bool Swapping() => swapping.Elapsed < TimeSpan.FromSeconds(2) || (!Enough() && swapping.Elapsed < TimeSpan.FromSeconds(15));
        var swaps = Task.Run(() =>
        {
            for (var n = 0; Swapping(); n++)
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

    static string Read(string path, bool oneName)
    {
        try
        {
            return Encoding.UTF8.GetString(PlainFile.Read(path, 100, oneName));
        }
        catch (HardLinkException e)
        {
            return e.Message;
        }
    }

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

    /// <summary>Does the work with each call named, as "statx 13, linkat 1", withheld with its error.</summary>
    static T With<T>(string withheld, Func<T> work)
    {
        SystemCalls.Withheld.Value = [.. withheld.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(call => (call.Split(' ')[0], int.Parse(call.Split(' ')[1])))];
        try
        {
            return work();
        }
        finally
        {
            SystemCalls.Withheld.Value = null;
        }
    }

    static void With(string withheld, Action work) => With(withheld, () =>
    {
        work();
        return true;
    });
}
