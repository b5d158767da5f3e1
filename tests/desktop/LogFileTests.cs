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
}
