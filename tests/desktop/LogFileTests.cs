using Hedgerow.Desktop;

namespace Hedgerow.Tests;

public sealed class LogFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_log_that_is_a_pipe_is_set_aside_and_the_lines_go_to_a_new_log()
    {
        SpecialFile.Make("pipe", folder[LogFile.Name]);

        SpecialFile.Promptly(() =>
        {
            new LogFile(folder.Path).Write("The game starts.");
            return true;
        });
        var written = File.ReadAllText(folder[LogFile.Name]);
        Assert.Contains("was a pipe", written);
        Assert.EndsWith($"The game starts.{Environment.NewLine}", written);
    }
}
