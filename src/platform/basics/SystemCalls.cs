using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hedgerow.Platform;

/// <summary>
/// The Linux calls that plain files need and the base library does not offer, each falling back to what works where
/// the C library lacks it (as before glibc 2.28, and in other C libraries) or a sandbox refuses it. Each returns 0, or
/// the system's error number.
/// </summary>
public static partial class SystemCalls
{
    /// <summary>
    /// Set for a test to have each named call act as where the C library lacks it (an error of 0) or the system refuses
    /// it with that error, so that what is done then is tried on any machine.
    /// </summary>
    public static readonly AsyncLocal<(string Call, int Error)[]?> Withheld = new();

    internal const int NoSuchEntry = 2;
    internal const int NotAFolder = 20;
    const int NotPermitted = 1;
    const int Interrupted = 4;
    const int WouldBlock = 11;
    const int Denied = 13;
    const int Exists = 17;
    const int InvalidArgument = 22;
    const int NotImplemented = 38;
    const int NotSupported = 95;

    const int AtCurrentFolder = -100;
    const int AtNoFollow = 0x100;
    const int AtEmptyPath = 0x1000;
    const uint WantNames = 0x4;
    const uint WantTypeNamesSizeAndNode = 0x1 | WantNames | 0x100 | 0x200;
    const uint RenameNoReplace = 1;
    const int LockExclusive = 2;
    const int LockNoWait = 4;
    const int LockRelease = 8;

    internal const int ReadOnly = 0;
    internal const int WriteOnly = 1;
    internal const int ReadWrite = 2;
    internal const int Create = 0x40;
    internal const int Exclusive = 0x80;
    internal const int Truncate = 0x200;
    internal const int Append = 0x400;
    const int NoWait = 0x800;
    const int CloseOnExec = 0x80000;

    /// <summary>The one flag of these whose value differs between the processors Linux runs this on.</summary>
    static readonly int NoFollow = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm or Architecture.Ppc64le
        ? 0x8000
        : 0x20000;

    /// <summary>Read and write for all, less what the user's mask takes away, as the base library creates files.</summary>
    const int NewFileMode = 0x1B6;

    /// <summary>
    /// Opens the path itself: a link is refused rather than followed, a pipe is opened without waiting for its other
    /// end, and the handle is not left to programs this one starts.
    /// </summary>
    internal static int Open(string path, int flags, out SafeFileHandle handle)
    {
        var descriptor = open(path, flags | NoFollow | NoWait | CloseOnExec, NewFileMode);
        var error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        handle = new SafeFileHandle(descriptor, ownsHandle: true);
        return error;
    }

    /// <summary>
    /// What stands at the path itself, a link included. Where the first call fails for any reason but that nothing
    /// stands there, the runtime's own call, which its file classes make everywhere it runs, answers instead: a sandbox
    /// may refuse the one and not the other, and where both fail, the second says why.
    /// </summary>
    internal static int StatusOf(string path, out FileStatus found)
    {
        var error = Statx(AtCurrentFolder, path, AtNoFollow, out found);
        if (error is 0 or NoSuchEntry or NotAFolder)
            return error;
        error = SystemNative_LStat(path, out var status) == 0 ? 0 : Marshal.GetLastPInvokeError();
        found = status.Found;
        return error;
    }

    /// <summary>What the handle is open on; as for a path, the runtime's call answers where the first fails.</summary>
    internal static int StatusOf(SafeFileHandle handle, out FileStatus found)
    {
        if (Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, out found) == 0)
            return 0;
        var error = SystemNative_FStat(handle, out var status) == 0 ? 0 : Marshal.GetLastPInvokeError();
        found = status.Found;
        return error;
    }

    /// <summary>Reads into the bytes from the offset, and tells how many were read: 0 at the end.</summary>
    internal static int Read(SafeFileHandle handle, Span<byte> bytes, long offset, out int read)
    {
        nint count;
        do
            count = IsWithheld("pread") ? -1 : pread(handle, ref MemoryMarshal.GetReference(bytes), bytes.Length, offset);
        while (count < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        read = (int)Math.Max(count, 0);
        return count < 0 ? Marshal.GetLastPInvokeError() : 0;
    }

    /// <summary>Writes all the bytes where the handle stands, at the end of a file opened to append.</summary>
    internal static int Write(SafeFileHandle handle, ReadOnlySpan<byte> bytes)
    {
        while (bytes.Length > 0)
        {
            var count = IsWithheld("write") ? -1 : write(handle, in MemoryMarshal.GetReference(bytes), bytes.Length);
            if (count < 0 && Marshal.GetLastPInvokeError() is var error and not Interrupted)
                return error;
            bytes = bytes[(int)Math.Max(count, 0)..];
        }
        return 0;
    }

    /// <summary>Empties the file that the handle is open on.</summary>
    internal static int Empty(SafeFileHandle handle) => ftruncate(handle, 0) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>
    /// Takes the file's lock for this process alone, unless another holds it. Where locks cannot be had at all, as on
    /// some network file systems, the base library goes on without one, and so does this.
    /// </summary>
    internal static bool TryLock(SafeFileHandle handle) =>
        flock(handle, LockExclusive | LockNoWait) == 0 || Marshal.GetLastPInvokeError() != WouldBlock;

    /// <summary>
    /// Gives the lock up before the handle is closed: a program that this one starts holds a copy of every handle until
    /// it begins, and with it the lock, which would keep the next save waiting.
    /// </summary>
    internal static void Unlock(SafeFileHandle handle) => flock(handle, LockRelease);

    /// <summary>
    /// Gives what stands at the path the new name, and never replaces what stands there. Where renaming cannot promise
    /// that, the file is linked under the new name, which fails if that is taken, and then the old name removed; where
    /// linking is refused too, the name is claimed with a file made only if nothing stands there, and that is renamed over.
    /// </summary>
    internal static int RenameNoReplacing(string path, string name)
    {
        int error;
        try
        {
            error = IsWithheld("renameat2") || renameat2(AtCurrentFolder, path, AtCurrentFolder, name, RenameNoReplace) != 0
                ? Marshal.GetLastPInvokeError()
                : 0;
        }
        catch (EntryPointNotFoundException)
        {
            error = NotImplemented;
        }
        if (error is not (InvalidArgument or NotImplemented or NotPermitted))
            return error;
        // A link is made without following the one it is made of, so that a link is moved as it stands.
        try
        {
            error = IsWithheld("linkat") || linkat(AtCurrentFolder, path, AtCurrentFolder, name, 0) != 0
                ? Marshal.GetLastPInvokeError()
                : 0;
        }
        catch (EntryPointNotFoundException)
        {
            error = NotImplemented;
        }
        if (error is Exists or NoSuchEntry or NotAFolder)
            return error;
        if (error != 0)
            return RenameOverClaim(path, name);
        if (unlink(path) == 0)
            return 0;
        error = Marshal.GetLastPInvokeError();
        unlink(name);
        return error;
    }

    /// <summary>
    /// Writes what the system holds of the file to the disk, and says whether it could: the runtime's own flush drops
    /// the error. A file system that keeps nothing to flush refuses the call, as the runtime allows.
    /// </summary>
    internal static int Sync(SafeFileHandle handle)
    {
        int error;
        do
            error = IsWithheld("fsync") || fsync(handle) != 0 ? Marshal.GetLastPInvokeError() : 0;
        while (error == Interrupted);
        return error is InvalidArgument or NotSupported ? 0 : error;
    }

    /// <summary>
    /// Makes a file at the name, which fails if anything stands there, a link to nowhere included, and renames over
    /// it once it is seen to be still the one made here, so that what another program put there is never replaced.
    /// </summary>
    static int RenameOverClaim(string path, string name)
    {
        var error = Open(name, WriteOnly | Create | Exclusive, out var claim);
        using (claim)
        {
            if (error != 0)
                return error;
            error = StatusOf(claim, out var made);
            if (error == 0 && !IsStill(name, made))
                return Exists;
            if (error == 0 && rename(path, name) == 0)
                return 0;
            error = error != 0 ? error : Marshal.GetLastPInvokeError();
            if (IsStill(name, made))
                unlink(name);
            return error;
        }
    }

    static bool IsStill(string name, FileStatus made) => StatusOf(name, out var found) == 0 && found.Identity == made.Identity;

    /// <summary>Whether the error says that this program may not do it.</summary>
    internal static bool IsDenied(int error) => error is NotPermitted or Denied;

    /// <summary>What the system says of an error, as the base library words it.</summary>
    internal static string Message(int error) => Marshal.GetPInvokeErrorMessage(error);

    /// <summary>Stands for a call that the C library lacks or the system refuses, after which another is tried.</summary>
    const int Absent = -1;

    static int Statx(int folder, string path, int flags, out FileStatus found)
    {
        found = default;
        try
        {
            if (IsWithheld("statx") || statx(folder, path, flags, WantTypeNamesSizeAndNode, out var status) != 0)
                return Marshal.GetLastPInvokeError();
            found = status.Found;
            return 0;
        }
        catch (EntryPointNotFoundException)
        {
            return Absent;
        }
    }

    static bool IsWithheld(string call)
    {
        foreach (var (withheld, error) in Withheld.Value ?? [])
        {
            if (withheld != call)
                continue;
            if (error == 0)
                throw new EntryPointNotFoundException($"The C library has no {call}.");
            Marshal.SetLastPInvokeError(error);
            return true;
        }
        return false;
    }

    const int TypeMask = 0xF000;

    /// <summary>The start of the kernel's extended file status record, which has one layout on every Linux processor.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct Status
    {
        /// <summary>What the kernel filled in of what was asked for.</summary>
        [FieldOffset(0)]
        public uint Filled;

        [FieldOffset(16)]
        public uint Names;

        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(32)]
        public ulong Node;

        [FieldOffset(40)]
        public ulong Size;

        [FieldOffset(136)]
        public uint DeviceMajor;

        [FieldOffset(140)]
        public uint DeviceMinor;

        /// <summary>The device's number as the C library's other calls give it.</summary>
        public readonly FileStatus Found => new(Mode & TypeMask, (long)Size,
            (Node, ((ulong)(DeviceMajor & 0xFFFFF000) << 32) | ((DeviceMajor & 0xFFFu) << 8) | ((ulong)(DeviceMinor & 0xFFFFFF00) << 12) | (DeviceMinor & 0xFFu)),
            (Filled & WantNames) != 0 ? Names : 0);
    }

    /// <summary>The start of the runtime's file status record; its type bits are the kernel's, and it holds no count of names.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct RuntimeStatus
    {
        [FieldOffset(4)]
        public int Mode;

        [FieldOffset(16)]
        public long Size;

        [FieldOffset(88)]
        public long Device;

        [FieldOffset(104)]
        public long Node;

        public readonly FileStatus Found => new(Mode & TypeMask, Size, ((ulong)Node, (ulong)Device));
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, out Status status);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int renameat2(int folder, string path, int newFolder, string newPath, uint flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int linkat(int folder, string path, int newFolder, string newPath, int flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unlink(string path);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int rename(string path, string newPath);

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint pread(SafeFileHandle handle, ref byte bytes, nint count, long offset);

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint write(SafeFileHandle handle, in byte bytes, nint count);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int ftruncate(SafeFileHandle handle, long length);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(SafeFileHandle handle);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(SafeFileHandle handle, int operation);

    [LibraryImport("libSystem.Native", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SystemNative_LStat(string path, out RuntimeStatus status);

    [LibraryImport("libSystem.Native", SetLastError = true)]
    private static partial int SystemNative_FStat(SafeFileHandle handle, out RuntimeStatus status);
}

/// <summary>
/// The type bits of the mode, the size, the node and device that tell one file from every other, and how many names the
/// file has in its folders; 0 where that cannot be told.
/// </summary>
readonly record struct FileStatus(int Type, long Size, (ulong Node, ulong Device) Identity, uint Names = 0);
