using Microsoft.Win32.SafeHandles;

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
/// Tells what stands at a path without following a link or opening it, reads and writes only plain files, and sets
/// aside what is in the way: opening a pipe waits for another program, a device may never end, and a link may lead to
/// either, or out of where it stands. A file is judged by what was opened, never by what its name showed a moment
/// before, since another program may put something else in its place between the two.
/// </summary>
public static class PlainFile
{
    /// <summary>What stands at the path itself; a link is a link, wherever it leads.</summary>
    /// <exception cref="IOException">The path cannot be looked at, for a reason the message gives.</exception>
    public static FileKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            var error = SystemCalls.StatusOf(path, out var status);
            // Where a folder on the way is missing or no folder, nothing can stand at the path.
            if (error is SystemCalls.NoSuchEntry or SystemCalls.NotAFolder)
                return FileKind.Nothing;
            return error == 0 ? KindOfType(status.Type) : throw Failure(error);
        }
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
    /// included, is refused with a <see cref="NotPlainFileException"/>, and a file that grows past the bound while it is
    /// read with an <see cref="IOException"/>; no other exception comes out. With <paramref name="oneName"/>, a file that
    /// has more than one name is refused with a <see cref="HardLinkException"/>, on Linux, where the open file tells how
    /// many it has.
    /// </summary>
    public static byte[] Read(string path, long largest, bool oneName = false)
    {
        using var handle = OperatingSystem.IsLinux()
            ? Open(path, SystemCalls.ReadOnly, creating: false, out var found)
            : OpenElsewhere(path, out found);
        var size = found.Size;
        if (oneName && found.Names > 1)
            throw new HardLinkException(found.Names);
        if (size > largest)
            throw new IOException($"it is larger than {largest} bytes");
        // One byte more than the file holds, so that a file which grows, as one under /proc that shows no size does,
        // shows it at once.
        var bytes = new byte[size + 1];
        var length = 0;
        for (int read; (read = ReadAt(handle, bytes.AsSpan(length), length)) > 0;)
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

    /// <summary>The plain file at the path comes to hold the bytes alone; it is made if nothing stands there.</summary>
    /// <exception cref="NotPlainFileException">Something else stands there; nothing is written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            File.WriteAllBytes(path, bytes);
            return;
        }
        // Emptying as it opens touches only a plain file: a link is not opened, and a pipe or device keeps what it has.
        using var handle = Open(path, SystemCalls.WriteOnly | SystemCalls.Create | SystemCalls.Truncate, creating: true, out _);
        if (SystemCalls.Write(handle, bytes) is not 0 and var error)
            throw Failure(error);
    }

    /// <summary>
    /// Makes the folder and those it is in. Where something else stands in the way, the message names it as what it
    /// is, as the base library says only that a file exists or a part of the path cannot be found.
    /// </summary>
    public static void MakeFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (IOException e) when (InTheWay(Path.GetFullPath(folder)) is var (at, kind))
        {
            var why = $"{at} is {Describe(kind)}, not a folder";
            throw e is DirectoryNotFoundException ? new DirectoryNotFoundException(why) : new IOException(why);
        }
    }

    /// <summary>The nearest of the folder and those it is in that stands and is no folder, nor a link to one.</summary>
    static (string At, FileKind Kind)? InTheWay(string folder)
    {
        for (var at = folder; at is not null && !Directory.Exists(at); at = Path.GetDirectoryName(at))
        {
            if (KindOf(at) is not FileKind.Nothing and var kind)
                return (at, kind);
        }
        return null;
    }

    /// <summary>
    /// The plain file at the path, made if nothing stands there, opened to be read and added to, with its lock held
    /// until it is disposed of; null while another program holds it.
    /// </summary>
    /// <exception cref="NotPlainFileException">Something else stands there.</exception>
    public static AppendingFile? LockToAppend(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            try
            {
                // Elsewhere a file that no other program may write to while it is open stands for the lock.
                return new AppendingFile(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read), locked: false);
            }
            catch (IOException) when (KindOf(path) is FileKind.Plain)
            {
                return null;
            }
        }
        var handle = Open(path, SystemCalls.ReadWrite | SystemCalls.Append | SystemCalls.Create, creating: true, out _);
        if (SystemCalls.TryLock(handle))
            return new AppendingFile(handle, locked: true);
        handle.Dispose();
        return null;
    }

    /// <summary>A plain file open to be read and added to at its end, whose lock is held until it is disposed of.</summary>
    public sealed class AppendingFile : IDisposable
    {
        readonly SafeFileHandle handle;
        readonly bool locked;

        internal AppendingFile(SafeFileHandle handle, bool locked) => (this.handle, this.locked) = (handle, locked);

        /// <summary>What the open file holds now, whatever its name shows.</summary>
        public long Size
        {
            get
            {
                if (!OperatingSystem.IsLinux())
                    return RandomAccess.GetLength(handle);
                var error = SystemCalls.StatusOf(handle, out var found);
                return error == 0 ? found.Size : throw Failure(error);
            }
        }

        /// <summary>Its last bytes, at most <paramref name="most"/> of them.</summary>
        public byte[] End(int most)
        {
            var size = Size;
            var bytes = new byte[Math.Min(size, most)];
            var length = 0;
            for (int read; length < bytes.Length && (read = ReadAt(handle, bytes.AsSpan(length), size - bytes.Length + length)) > 0;)
                length += read;
            return bytes[..length];
        }

        /// <summary>Adds the bytes at its end, wherever another program has left it.</summary>
        public void Add(ReadOnlySpan<byte> bytes)
        {
            if (!OperatingSystem.IsLinux())
                RandomAccess.Write(handle, bytes, RandomAccess.GetLength(handle));
            else if (SystemCalls.Write(handle, bytes) is not 0 and var error)
                throw Failure(error);
        }

        public void Empty()
        {
            if (!OperatingSystem.IsLinux())
                RandomAccess.SetLength(handle, 0);
            else if (SystemCalls.Empty(handle) is not 0 and var error)
                throw Failure(error);
        }

        public void Dispose()
        {
            if (locked)
                SystemCalls.Unlock(handle);
            handle.Dispose();
        }
    }

    /// <summary>
    /// The lock of the plain file at the path, which is made if nothing stands there, held until it is disposed of or
    /// this process ends; null while another program holds it.
    /// </summary>
    /// <exception cref="NotPlainFileException">Something else stands there.</exception>
    public static IDisposable? Lock(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            }
            catch (IOException) when (KindOf(path) is FileKind.Plain)
            {
                return null;
            }
        }
        var handle = Open(path, SystemCalls.ReadOnly | SystemCalls.Create, creating: true, out _);
        if (SystemCalls.TryLock(handle))
            return new AppendingFile(handle, locked: true);
        handle.Dispose();
        return null;
    }

    /// <summary>
    /// Moves what stands at the path, which must not be a folder, to the first of path.damaged-1, -2 ... at which
    /// nothing of any kind stands, and returns that name.
    /// </summary>
    /// <exception cref="IOException">It cannot be moved, no such name is free, or one cannot be looked at.</exception>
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
    /// Gives what stands at the path the new name, and fails if anything stands there. The base library's move looks
    /// through a link and refuses one that leads to a folder or nowhere, so on Linux the kernel renames it as it stands.
    /// </summary>
    public static void Rename(string path, string name)
    {
        if (!OperatingSystem.IsLinux())
        {
            File.Move(path, name);
            return;
        }
        if (SystemCalls.RenameNoReplacing(path, name) is not 0 and var error)
            throw Failure(error);
    }

    /// <summary>
    /// Opens the plain file at the path as it stands and tells what it is. What the open meets is judged by the open
    /// handle, or, where it cannot be opened, named by what stands there; either way no link is followed and no pipe
    /// waited on.
    /// </summary>
    static SafeFileHandle Open(string path, int flags, bool creating, out FileStatus found)
    {
        var error = SystemCalls.Open(path, flags, out var handle);
        if (error != 0)
        {
            handle.Dispose();
            throw Refusal(path, error, creating);
        }
        error = SystemCalls.StatusOf(handle, out found);
        if (error == 0 && KindOfType(found.Type) is FileKind.Plain)
            return handle;
        handle.Dispose();
        throw error == 0 ? new NotPlainFileException(KindOfType(found.Type)) : Failure(error);
    }

    /// <summary>Reads at the offset; on Linux the system's own call, so that what fails is said in its words.</summary>
    static int ReadAt(SafeFileHandle handle, Span<byte> bytes, long offset)
    {
        if (!OperatingSystem.IsLinux())
            return RandomAccess.Read(handle, bytes, offset);
        return SystemCalls.Read(handle, bytes, offset, out var read) is not 0 and var error ? throw Failure(error) : read;
    }

    /// <summary>A call that failed, in the system's words.</summary>
    static IOException Failure(int error) => new(SystemCalls.Message(error), error);

    /// <summary>
    /// Why the path could not be opened: a link, a socket and a pipe that no one reads cannot be opened as a plain
    /// file is, and a folder cannot be written, so each is named as what it is. A file that cannot be made is refused
    /// as the base library refuses it, so that a save tells a folder it may not write to from other faults.
    /// </summary>
    static Exception Refusal(string path, int error, bool creating)
    {
        if (error == SystemCalls.NoSuchEntry)
            return creating ? new DirectoryNotFoundException(SystemCalls.Message(error)) : new FileNotFoundException("there is no such file", path);
        if (creating && SystemCalls.IsDenied(error))
            return new UnauthorizedAccessException(SystemCalls.Message(error));
        try
        {
            if (KindOf(path) is not (FileKind.Nothing or FileKind.Plain) and var kind)
                return new NotPlainFileException(kind);
        }
        catch (IOException)
        {
            // What the open said is the better answer.
        }
        return Failure(error);
    }

    /// <summary>
    /// Elsewhere what stands at the path is looked at first, as the base library can open no other way; it does not tell
    /// how many names a file has.
    /// </summary>
    static SafeFileHandle OpenElsewhere(string path, out FileStatus found)
    {
        var kind = KindOf(path);
        if (kind is FileKind.Nothing)
            throw new FileNotFoundException("there is no such file", path);
        if (kind is not FileKind.Plain)
            throw new NotPlainFileException(kind);
        try
        {
            var handle = File.OpenHandle(path);
            found = new(RegularType, RandomAccess.GetLength(handle), default);
            return handle;
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException(e.Message, e);
        }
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

    static FileKind KindOfType(int type) => type switch
    {
        RegularType => FileKind.Plain,
        FolderType => FileKind.Folder,
        LinkType => FileKind.Link,
        PipeType => FileKind.Pipe,
        SocketType => FileKind.Socket,
        _ => FileKind.Device,
    };

    /// <summary>Where the names run out the search for a free one ends.</summary>
    const int MostSetAside = 9999;

    const int PipeType = 0x1000;
    const int FolderType = 0x4000;
    const int RegularType = 0x8000;
    const int LinkType = 0xA000;
    const int SocketType = 0xC000;
}
