using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

namespace Hedgerow.Tests;

/// <summary>Files that a plain open would wait on for ever, read without end or follow elsewhere, put where the game keeps its own.</summary>
public static class SpecialFile
{
    /// <summary>Well above the time any save or read takes on a busy machine.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Kept open while the tests run, since a bound socket's file goes when the socket is closed.</summary>
    static readonly List<Socket> Sockets = [];

    /// <summary>A save that reads well; "too large" pads it past the bound, so that only the bound refuses it.</summary>
    public const string ReadableSave = "{\"ints\": {\"stage\": 9}, \"floats\": {}, \"strings\": {}}";

    /// <summary>What the plain file that "link to a plain file" leads to holds.</summary>
    public const string Elsewhere = "another program's lines\n";

    /// <summary>What the file that "plain" makes holds.</summary>
    public const string Plain = "abc";

    /// <summary>
    /// Replaces whatever is at <paramref name="path"/> with a file of the kind named, or with nothing. A link to a path
    /// written out ("link to /dev/zero", "link to ..") leads to that path as written.
    /// </summary>
    public static void Make(string kind, string path)
    {
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
        switch (kind)
        {
            case "nothing":
                break;
            case "plain":
                File.WriteAllText(path, Plain);
                break;
            case "empty":
                File.WriteAllText(path, "");
                break;
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "socket":
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                lock (Sockets)
                    Sockets.Add(socket);
                break;
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "link to itself":
                File.CreateSymbolicLink(path, Path.GetFileName(path));
                break;
            case "link to nothing":
                File.CreateSymbolicLink(path, "nowhere");
                break;
            case "link to a folder":
                Directory.CreateDirectory(path + "-elsewhere");
                File.CreateSymbolicLink(path, path + "-elsewhere");
                break;
            case "link to a plain file":
                File.WriteAllText(path + "-elsewhere", Elsewhere);
                File.CreateSymbolicLink(path, path + "-elsewhere");
                break;
            case var _ when kind.StartsWith(LinkTo, StringComparison.Ordinal):
                File.CreateSymbolicLink(path, kind[LinkTo.Length..]);
                break;
            case "too large":
                using (var file = File.Create(path))
                {
                    file.Write(Encoding.UTF8.GetBytes(ReadableSave));
                    var spaces = new byte[1 << 16];
                    Array.Fill(spaces, (byte)' ');
                    while (file.Length <= PreferenceFile.LargestFile)
                        file.Write(spaces, 0, (int)Math.Min(spaces.Length, PreferenceFile.LargestFile + 1 - file.Length));
                }
                break;
            case "sparse 3 GB":
                using (var file = File.Create(path))
                    file.SetLength(3L << 30);
                break;
            default:
                throw new ArgumentException($"No special file called {kind}.", nameof(kind));
        }
    }

    const string LinkTo = "link to ";

    /// <summary>Fails, rather than hangs, when the work waits on a special file.</summary>
    public static T Promptly<T>(Func<T> work)
    {
        var task = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        Assert.True(task.Wait(Patience), "It waited on a special file.");
        return task.Result;
    }
}
