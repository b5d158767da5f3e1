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
    /// Set for a test to have the named call act as where the C library lacks it (an error of 0) or the system refuses
    /// it with that error, so that what is done then is tried on any machine.
    /// </summary>
    public static readonly AsyncLocal<(string Call, int Error)?> Withheld = new();

    internal const int NoSuchEntry = 2;
    internal const int NotAFolder = 20;
    const int NotPermitted = 1;
    const int Interrupted = 4;
    const int WouldBlock = 11;
    const int Denied = 13;
    const int InvalidArgument = 22;
    const int NotImplemented = 38;
    const int NotSupported = 95;

    const int AtCurrentFolder = -100;
    const int AtNoFollow = 0x100;
    const int AtEmptyPath = 0x1000;
    const uint WantTypeAndSize = 0x1 | 0x200;
    const uint RenameNoReplace = 1;
    const int LockExclusive = 2;
    const int LockNoWait = 4;
    const int LockRelease = 8;

    internal const int ReadOnly = 0;
    internal const int WriteOnly = 1;
    internal const int Create = 0x40;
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

    /// <summary>The type bits of the mode, and the size, of what stands at the path itself, a link included.</summary>
    internal static int StatusOf(string path, out int type, out long size)
    {
        var error = Statx(AtCurrentFolder, path, AtNoFollow, out var status);
        if (error is 0 or not Absent)
            return Parts(error, status, out type, out size);
        // The runtime's own call, which its file classes make everywhere it runs, with one layout of its record.
        error = SystemNative_LStat(path, out var found) == 0 ? 0 : Marshal.GetLastPInvokeError();
        return Parts(error, found, out type, out size);
    }

    /// <summary>The type bits of the mode, and the size, of what the handle is open on.</summary>
    internal static int StatusOf(SafeFileHandle handle, out int type, out long size)
    {
        var error = Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, out var status);
        if (error is 0 or not Absent)
            return Parts(error, status, out type, out size);
        error = SystemNative_FStat(handle, out var found) == 0 ? 0 : Marshal.GetLastPInvokeError();
        return Parts(error, found, out type, out size);
    }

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
    /// that, the file is linked under the new name, which fails if that is taken, and then the old name removed.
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
        if (linkat(AtCurrentFolder, path, AtCurrentFolder, name, 0) != 0)
            return Marshal.GetLastPInvokeError();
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

    /// <summary>Whether the error says that this program may not do it.</summary>
    internal static bool IsDenied(int error) => error is NotPermitted or Denied;

    /// <summary>What the system says of an error, as the base library words it.</summary>
    internal static string Message(int error) => Marshal.GetPInvokeErrorMessage(error);

    /// <summary>Stands for a call that the C library lacks or the system refuses, after which another is tried.</summary>
    const int Absent = -1;

    static int Statx(int folder, string path, int flags, out Status status)
    {
        status = default;
        try
        {
            if (!IsWithheld("statx") && statx(folder, path, flags, WantTypeAndSize, out status) == 0)
                return 0;
        }
        catch (EntryPointNotFoundException)
        {
            return Absent;
        }
        // A sandbox refuses a call it does not know with one of these; neither is an answer about the path.
        var error = Marshal.GetLastPInvokeError();
        return error is NotImplemented or NotPermitted ? Absent : error;
    }

    static bool IsWithheld(string call)
    {
        if (Withheld.Value is not var (withheld, error) || withheld != call)
            return false;
        if (error == 0)
            throw new EntryPointNotFoundException($"The C library has no {call}.");
        Marshal.SetLastPInvokeError(error);
        return true;
    }

    static int Parts(int error, Status status, out int type, out long size)
    {
        (type, size) = (status.Mode & TypeMask, (long)status.Size);
        return error;
    }

    static int Parts(int error, RuntimeStatus status, out int type, out long size)
    {
        (type, size) = (status.Mode & TypeMask, status.Size);
        return error;
    }

    const int TypeMask = 0xF000;

    /// <summary>The start of the kernel's extended file status record, which has one layout on every Linux processor.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct Status
    {
        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(40)]
        public ulong Size;
    }

    /// <summary>The start of the runtime's file status record; its type bits are the kernel's.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct RuntimeStatus
    {
        [FieldOffset(4)]
        public int Mode;

        [FieldOffset(16)]
        public long Size;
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

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(SafeFileHandle handle);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(SafeFileHandle handle, int operation);

    [LibraryImport("libSystem.Native", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SystemNative_LStat(string path, out RuntimeStatus status);

    [LibraryImport("libSystem.Native", SetLastError = true)]
    private static partial int SystemNative_FStat(SafeFileHandle handle, out RuntimeStatus status);
}
