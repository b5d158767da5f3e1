using System.Diagnostics;

namespace Hedgerow.Tests;

/// <summary>Files that a plain open would wait on for ever, or read without end, put where the game keeps its own.</summary>
public static class SpecialFile
{
    /// <summary>Well above the time any save or read takes on a busy machine.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Replaces whatever is at <paramref name="path"/> with a file of the kind named.</summary>
    public static void Make(string kind, string path)
    {
        File.Delete(path);
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "too large":
                using (var file = File.Create(path))
                    file.SetLength(PreferenceFile.LargestFile + 1);
                break;
            default:
                throw new ArgumentException($"No special file called {kind}.", nameof(kind));
        }
    }

    /// <summary>Fails, rather than hangs, when the work waits on a special file.</summary>
    public static T Promptly<T>(Func<T> work)
    {
        var task = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        Assert.True(task.Wait(Patience), "It waited on a special file.");
        return task.Result;
    }
}
