/*
 * Checks what LogFile leaves on disk: a log of fewer than 1 << 20 bytes and, beside it, an older
 * log under the same bound. Anything that is not a plain file must be moved to a .damaged-1 name,
 * and the new log must open with a notice of it before the line being written. The tests prepare
 * the folder, write through LogFile and then read the files back, each in a temporary folder of
 * its own.
 */
using System.Text;
using Hedgerow.Desktop;

namespace Hedgerow.Tests;

public sealed class LogFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("pipe", "a pipe")]
    [InlineData("socket", "a socket")]
    [InlineData("link to /dev/null", "a link")]
    [InlineData("link to a plain file", "a link")]
    [InlineData("link to a folder", "a link")]
    public void A_log_that_is_no_plain_file_is_set_aside_beside_the_older_log_and_the_lines_go_to_a_new_log(string kind, string was)
    {
        // The older log is there beforehand to show that setting something aside takes another
        // name and does not overwrite it.
        var (log, older) = (folder[LogFile.Name], folder[LogFile.Name + ".old"]);
        File.WriteAllText(older, "the older log\n");
        SpecialFile.Make(kind, log);

        // Opening a pipe can block until its other end is opened, so the write runs inside
        // Promptly.
        SpecialFile.Promptly(() =>
        {
            new LogFile(folder.Path).Write("The game starts.");
            return true;
        });
        Assert.Equal(FileKind.Plain, PlainFile.KindOf(log));
        var written = File.ReadAllText(log);
        Assert.Contains($"was {was}, so it is kept as {log}.damaged-1", written);
        Assert.EndsWith($"The game starts.{Environment.NewLine}", written);
        Assert.Equal("the older log\n", File.ReadAllText(older));
        // The link itself is moved, so the file it points to must keep its text.
        if (kind == "link to a plain file")
            Assert.Equal(SpecialFile.Elsewhere, File.ReadAllText(log + "-elsewhere"));
    }

    [Fact]
    public void The_log_and_the_older_log_stay_below_a_megabyte_whatever_the_lines()
    {
        var log = new LogFile(folder.Path);
        // The character takes three bytes in UTF-8, so one line is 9 MiB, nine times the bound,
        // and has to be cut short to fit at all.
        var huge = new string('值', 3 << 20);
        for (var line = 0; line < 40; line++)
        {
            log.Write(line % 3 == 0 ? "short" : huge);
            Assert.InRange(new FileInfo(folder[LogFile.Name]).Length, 1, (1 << 20) - 1);
        }
        Assert.InRange(new FileInfo(folder[LogFile.Name + ".old"]).Length, 1, (1 << 20) - 1);
        Assert.Contains("值…", File.ReadAllText(folder[LogFile.Name + ".old"]));
    }

    /// <summary>
    /// Copies of the game that share the folder write long lines at once, while they and one more watch the sizes;
    /// each on a thread of its own, so that all run together on a busy machine.
    /// </summary>
    [Fact]
    public void The_log_and_the_older_log_stay_below_a_megabyte_while_several_copies_write()
    {
        var (log, older) = (folder[LogFile.Name], folder[LogFile.Name + ".old"]);
        // One line is 16,384 characters of three bytes, or 49,152 bytes, so a log holds 21 of them
        // and 400 lines turn it over many times.
        var line = new string('字', 16 << 10);
        const int Copies = 4;
        // Each thread writes only its own slot of largest, which is read after the joins, so the
        // slots need no lock.
        var (largest, finished) = (new long[Copies + 1], 0);
        using var start = new Barrier(Copies + 1);
        var threads = Enumerable.Range(0, Copies + 1).Select(n => new Thread(() =>
        {
            var copy = new LogFile(folder.Path);
            start.SignalAndWait();
            // Threads 0 to 3 write 100 lines each; thread 4 only measures, until all four have
            // finished.
            for (var written = 0; n < Copies ? written < 100 : Volatile.Read(ref finished) < Copies; written++)
            {
                if (n < Copies)
                    copy.Write(line);
                largest[n] = Math.Max(largest[n], Math.Max(SizeOf(log), SizeOf(older)));
            }
            Interlocked.Increment(ref finished);
        })).ToArray();
        Array.ForEach(threads, thread => thread.Start());
        Array.ForEach(threads, thread => thread.Join());

        Assert.InRange(largest.Max(), 1, (1 << 20) - 1);
        // Every line is whole, and none is lost but those turned over twice.
        var lines = (File.ReadAllText(older) + File.ReadAllText(log)).Split(Environment.NewLine)[..^1];
        Assert.All(lines, written => Assert.EndsWith(line, written));
        // A turned-over log holds about 21 lines, which gives the lower bound; four copies of 100
        // lines give the upper one.
        Assert.InRange(lines.Length, 20, 400);
    }

    /// <summary>
    /// The older log does not exist before the first turnover, and Length would throw for a missing
    /// file.
    /// </summary>
    static long SizeOf(string path) => new FileInfo(path) is { Exists: true } file ? file.Length : 0;

    /// <summary>Another program left a log larger than the bound; only its last whole lines are turned over, and the log says so.</summary>
    [Theory]
    [InlineData(5_000_000, "line {0:D7} of a log that another program kept\n")]
    [InlineData(1 << 20, "{0}")]
    public void A_log_larger_than_the_bound_keeps_only_its_last_whole_lines_in_the_older_log(int size, string each)
    {
        var (log, older) = (folder[LogFile.Name], folder[LogFile.Name + ".old"]);
        var was = new StringBuilder();
        // The text is cut at exactly the given size. In the first case a line has 48 characters,
        // so the last one breaks off after 32. In the second there is no line break at all, so no
        // whole line can be found and only an empty older log passes.
        for (var n = 0; was.Length < size; n++)
            was.Append(string.Format(each, n));
        File.WriteAllText(log, was.ToString(0, size));

        new LogFile(folder.Path).Write("The game starts.");

        var kept = File.ReadAllText(older);
        Assert.InRange(kept.Length, 0, (1 << 20) - 1);
        Assert.EndsWith(kept, was.ToString(0, size));
        Assert.True(kept.Length == 0 || kept.StartsWith("line ", StringComparison.Ordinal), kept[..Math.Min(40, kept.Length)]);
        var written = File.ReadAllText(log);
        // The first 19 characters are taken from the log itself, so their content is not checked.
        Assert.StartsWith($"{written[..19]} {log} held {size} bytes, more than the log keeps, so only its last {kept.Length} are kept in {older}.", written);
        Assert.EndsWith($"The game starts.{Environment.NewLine}", written);
    }

    [Theory]
    [InlineData("folder", "a folder")]
    [InlineData("pipe", "a pipe")]
    [InlineData("link to a plain file", "a link")]
    public void What_stands_in_place_of_the_older_log_and_is_no_plain_file_is_set_aside_and_the_log_goes_on(string kind, string was)
    {
        var (log, older) = (folder[LogFile.Name], folder[LogFile.Name + ".old"]);
        // This makes 1,048,575 bytes, the largest log allowed, so the next line must turn it over
        // onto the name that is occupied.
        var full = new string('x', (1 << 20) - 2) + "\n";
        File.WriteAllText(log, full);
        SpecialFile.Make(kind, older);

        SpecialFile.Promptly(() =>
        {
            new LogFile(folder.Path).Write("The game starts.");
            return true;
        });
        Assert.Equal(full, File.ReadAllText(older));
        Assert.NotEqual(FileKind.Nothing, PlainFile.KindOf(older + ".damaged-1"));
        var written = File.ReadAllText(log);
        Assert.Contains($"{older} was {was}, so it is kept as {older}.damaged-1", written);
        Assert.EndsWith($"The game starts.{Environment.NewLine}", written);
    }
}
