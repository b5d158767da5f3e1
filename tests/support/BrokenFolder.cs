using System.Diagnostics;

namespace Hedgerow.Tests;

/// <summary>A data folder that refuses saves in one of the ways a player's disk can, until it is disposed of.</summary>
public sealed class BrokenFolder : IDisposable
{
    /// <summary>The ways, each with the words that the victory panel gives for it.</summary>
    public static TheoryData<string, string> Ways => new()
    {
        { "read-only", "存档文件夹是只读的" },
        { "missing", "找不到存档文件夹" },
        { "a file", "存档文件夹是个文件" },
        { "disk full", "磁盘满了" },
    };

    readonly string folder;
    readonly Action undo;

    /// <summary>Breaks <paramref name="folder"/>, whose parent must be a folder of the test's own.</summary>
    public BrokenFolder(string way, string folder)
    {
        this.folder = folder;
        var parent = Path.GetDirectoryName(folder)!;
        switch (way)
        {
            case "read-only":
                // The owner of the machine may write anywhere, short of a file that is made immutable.
                var (tool, lockUp, release) = Environment.IsPrivilegedProcess ? ("chattr", "+i", "-i") : ("chmod", "a-w", "u+w");
                Run(tool, lockUp, folder);
                undo = () => Run(tool, release, folder);
                break;
            case "missing":
                Directory.Delete(parent, recursive: true);
                File.WriteAllText(parent, "");
                undo = () => File.Delete(parent);
                break;
            case "a file":
                Directory.Delete(folder, recursive: true);
                File.WriteAllText(folder, "");
                undo = () => File.Delete(folder);
                break;
            case "disk full":
                var draft = Path.Combine(folder, PreferenceFile.Name + ".tmp");
                File.CreateSymbolicLink(draft, "/dev/full");
                undo = () => File.Delete(draft);
                break;
            case "locked":
                var otherCopy = File.Open(Path.Combine(folder, PreferenceFile.Name + ".lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
                undo = otherCopy.Dispose;
                break;
            default:
                throw new ArgumentException($"No way to break a folder called {way}.", nameof(way));
        }
    }

    /// <summary>The drafts that a save left behind.</summary>
    public IEnumerable<string> Drafts => Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tmp") : [];

    public void Dispose() => undo();

    static void Run(string tool, string change, string folder)
    {
        using var process = Process.Start(tool, [change, folder]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
