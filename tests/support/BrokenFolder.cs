using System.Diagnostics;

namespace Hedgerow.Tests;

/// <summary>A data folder that refuses saves in one of the ways a player's disk can, until it is disposed of.</summary>
public sealed class BrokenFolder : IDisposable
{
    /// <summary>The ways, each with the words that the victory panel gives for it.</summary>
    public static TheoryData<string, string> Ways => Choose<string>(new()
    {
        { "read-only", "存档文件夹是只读的" },
        { "missing", "找不到存档文件夹" },
        { "a file", "存档文件夹是个文件" },
        { "folder save", "存档文件是个文件夹" },
        { "folder draft", "临时存档是个文件夹" },
        { "folder lock", "存档锁是个文件夹" },
        { "disk full", "磁盘满了" },
    });

    /// <summary>The ways, each with the fault that the store gives for it.</summary>
    public static TheoryData<string, SaveFault> Faults => Choose<SaveFault>(new()
    {
        { "read-only", SaveFault.ReadOnly },
        { "missing", SaveFault.NoFolder },
        { "a file", SaveFault.NotAFolder },
        { "folder save", SaveFault.NotAFile },
        { "folder draft", SaveFault.DraftIsAFolder },
        { "folder lock", SaveFault.LockIsAFolder },
        { "disk full", SaveFault.DiskFull },
        { "locked", SaveFault.Busy },
    });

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
            case "folder save":
            case "folder draft":
            case "folder lock":
                var inTheWay = Path.Combine(folder, PreferenceFile.Name + way switch { "folder draft" => ".tmp", "folder lock" => ".lock", _ => "" });
                File.Delete(inTheWay);
                Directory.CreateDirectory(Path.Combine(inTheWay, "inside"));
                undo = () => Directory.Delete(inTheWay, recursive: true);
                break;
            case "disk full":
                FillUp(folder);
                undo = () => Run("umount", folder);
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

    /// <summary>
    /// A full disk needs a file system of its own, which only the owner of the machine may mount, and not in every
    /// container; where none can be mounted the way is left out.
    /// </summary>
    static TheoryData<string, T> Choose<T>(TheoryData<string, T> ways)
    {
        TheoryData<string, T> chosen = [];
        foreach (var way in ways)
        {
            if ((string)way[0] != "disk full" || CanMount.Value)
                chosen.Add((string)way[0], (T)way[1]);
        }
        return chosen;
    }

    static readonly Lazy<bool> CanMount = new(() =>
    {
        if (!Environment.IsPrivilegedProcess)
            return false;
        var probe = Directory.CreateTempSubdirectory("hedgerow-mount-");
        try
        {
            if (Quietly("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", probe.FullName) != 0)
                return false;
            Run("umount", probe.FullName);
            return true;
        }
        finally
        {
            probe.Delete();
        }
    });

    /// <summary>Mounts a small file system on the folder, with a copy of what it held, and fills it.</summary>
    static void FillUp(string folder)
    {
        var held = Directory.GetFiles(folder).Select(file => (Path.GetFileName(file), File.ReadAllBytes(file))).ToList();
        Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", folder);
        foreach (var (name, bytes) in held)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            while (true)
                filler.Write(new byte[4096]);
        }
        catch (IOException)
        {
        }
    }

    static void Run(string tool, params string[] words) => Assert.Equal(0, Quietly(tool, words));

    /// <summary>Runs the tool and gives its exit code, keeping what it says to itself.</summary>
    static int Quietly(string tool, params string[] words)
    {
        var start = new ProcessStartInfo(tool, words) { RedirectStandardError = true };
        try
        {
            using var process = Process.Start(start)!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
