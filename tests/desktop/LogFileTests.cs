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
        var (log, older) = (folder[LogFile.Name], folder[LogFile.Name + ".old"]);
        File.WriteAllText(older, "the older log\n");
        SpecialFile.Make(kind, log);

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
        if (kind == "link to a plain file")
            Assert.Equal(SpecialFile.Elsewhere, File.ReadAllText(log + "-elsewhere"));
    }

    [Fact]
    public void The_log_and_the_older_log_stay_below_a_megabyte_whatever_the_lines()
    {
        var log = new LogFile(folder.Path);
        var huge = new string('值', 3 << 20);
        for (var line = 0; line < 40; line++)
        {
            log.Write(line % 3 == 0 ? "short" : huge);
            Assert.InRange(new FileInfo(folder[LogFile.Name]).Length, 1, (1 << 20) - 1);
        }
        Assert.InRange(new FileInfo(folder[LogFile.Name + ".old"]).Length, 1, (1 << 20) - 1);
        Assert.Contains("值…", File.ReadAllText(folder[LogFile.Name + ".old"]));
    }

    [Theory]
    [InlineData("folder", "a folder")]
    [InlineData("pipe", "a pipe")]
    [InlineData("link to a plain file", "a link")]
    public void What_stands_in_place_of_the_older_log_and_is_no_plain_file_is_set_aside_and_the_log_goes_on(string kind, string was)
    {
        var (log, older) = (folder[LogFile.Name], folder[LogFile.Name + ".old"]);
        var full = new string('x', (1 << 20) + 1);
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
