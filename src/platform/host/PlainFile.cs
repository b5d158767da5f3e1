using System.Runtime.InteropServices;

namespace Hedgerow.Platform;

/// <summary>What can stand at a path in place of a plain file.</summary>
public enum FileKind
{
    Nothing,
    Plain,
    Folder,
    Link,
    Pipe,
    Socket,
    Device,
}

/// <summary>
/// Tells what stands at a path without following a link or opening it, reads only plain files, and sets aside what is
/// in the way: opening a pipe waits for another program, a device may never end, and a link may lead to either, or out
/// of where it stands.
/// </summary>
public static class PlainFile
{
    /// <summary>What stands at the path itself; a link is a link, wherever it leads.</summary>
    public static FileKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux())
            return KindOnLinux(path);
        // Elsewhere only what the base library tells apart: a link, a folder, and a pipe by its behaviour.
        var found = new FileInfo(path);
        if (found.LinkTarget is not null)
            return FileKind.Link;
        if (Directory.Exists(path))
            return FileKind.Folder;
        if (!found.Exists)
            return FileKind.Nothing;
        return IsPipe(path) ? FileKind.Pipe : FileKind.Plain;
    }

    /// <summary>How a message names what stands at a path, as in "it is a pipe".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Nothing => "nothing",
        FileKind.Plain => "a plain file",
        FileKind.Folder => "a folder",
        FileKind.Link => "a link",
        FileKind.Pipe => "a pipe",
        FileKind.Socket => "a socket",
        _ => "a device",
    };

    /// <summary>
    /// The whole of a plain file of at most <paramref name="largest"/> bytes. Anything else at the path, a link
    /// included, is refused unopened with an <see cref="IOException"/> that says what it is; so is a file that grows
    /// past the bound while it is read.
    /// </summary>
    public static byte[] Read(string path, long largest)
    {
        var kind = KindOf(path);
        if (kind is FileKind.Nothing)
            throw new FileNotFoundException("there is no such file", path);
        if (kind is not FileKind.Plain)
            throw new IOException($"it is {Describe(kind)}, not a plain file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (stream.Length > largest)
            throw new IOException($"it is larger than {largest} bytes");
        // One byte more than the file holds, so that a file which grows shows it at once.
        var bytes = new byte[stream.Length + 1];
        var length = 0;
        for (int read; (read = stream.Read(bytes, length, bytes.Length - length)) > 0;)
        {
            length += read;
            if (length > largest)
                throw new IOException($"it is larger than {largest} bytes");
            if (length == bytes.Length)
                Array.Resize(ref bytes, (int)Math.Min(2L * length, largest + 1));
        }
        Array.Resize(ref bytes, length);
        return bytes;
    }

    /// <summary>
    /// Moves what stands at the path, which must not be a folder, to the first of path.damaged-1, -2 ... at which
    /// nothing of any kind stands, and returns that name.
    /// </summary>
    /// <exception cref="IOException">It cannot be moved, or no such name is free.</exception>
    public static string SetAside(string path)
    {
        for (var n = 1; n <= MostSetAside; n++)
        {
            var aside = $"{path}.damaged-{n}";
            if (KindOf(aside) is not FileKind.Nothing)
                continue;
            Rename(path, aside);
            return aside;
        }
        throw new IOException($"{MostSetAside} files are set aside beside it already");
    }

    /// <summary>
    /// Whether the path leads to a pipe. It is opened to read and to write at once, which, unlike either alone, does
    /// not wait for another program at the pipe's other end.
    /// </summary>
    static bool IsPipe(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
            return !probe.CanSeek;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Gives what stands at the path the new name, at which nothing may stand. The base library's move looks through a
    /// link and refuses one that leads to a folder or nowhere, so on Linux the kernel renames it as it stands.
    /// </summary>
    static void Rename(string path, string name)
    {
        if (!OperatingSystem.IsLinux())
        {
            File.Move(path, name);
            return;
        }
        if (RenameAt(AtCurrentFolder, path, AtCurrentFolder, name, RenameNoReplace) == 0)
            return;
        // Some file systems cannot promise not to replace; the name was free when it was chosen.
        if (Marshal.GetLastPInvokeError() is InvalidArgument or NotImplemented && RenameAnyway(path, name) == 0)
            return;
        throw new IOException(Marshal.GetLastPInvokeErrorMessage());
    }

    static FileKind KindOnLinux(string path)
    {
        if (Statx(AtCurrentFolder, path, AtNoFollow, WantType, out var status) != 0)
        {
            // A name that cannot be looked at as it stands (too long, in a folder that cannot be searched) is
            // treated as absent only when it is; otherwise as something that is not a plain file.
            return Marshal.GetLastPInvokeError() is NoSuchEntry or NotAFolder ? FileKind.Nothing : FileKind.Device;
        }
        return (status.Mode & TypeMask) switch
        {
            RegularType => FileKind.Plain,
            FolderType => FileKind.Folder,
            LinkType => FileKind.Link,
            PipeType => FileKind.Pipe,
            SocketType => FileKind.Socket,
            _ => FileKind.Device,
        };
    }

    /// <summary>Where the names run out, or are too long to be looked at, the search for a free one ends.</summary>
    const int MostSetAside = 9999;

    const int AtCurrentFolder = -100;
    const int AtNoFollow = 0x100;
    const uint WantType = 0x1;
    const int NoSuchEntry = 2;
    const int NotAFolder = 20;
    const int InvalidArgument = 22;
    const int NotImplemented = 38;
    const uint RenameNoReplace = 1;
    const int TypeMask = 0xF000;
    const int PipeType = 0x1000;
    const int FolderType = 0x4000;
    const int RegularType = 0x8000;
    const int LinkType = 0xA000;
    const int SocketType = 0xC000;

    /// <summary>The start of the kernel's file status record, which has one layout on every Linux processor.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct Status
    {
        [FieldOffset(28)]
        public ushort Mode;
    }

    [DllImport("libc", EntryPoint = "renameat2", SetLastError = true)]
    static extern int RenameAt(int folder, string path, int newFolder, string newPath, uint flags);

    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    static extern int RenameAnyway(string path, string newPath);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int Statx(int folder, string path, int flags, uint mask, out Status status);
}
