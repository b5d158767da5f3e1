using System.Runtime.InteropServices;

namespace Hedgerow.Tests;

/// <summary>
/// Runs work on this thread as a user who owns none of the test's files, so that a file whose mode lets no one read it
/// is refused even where the tests run as the owner of the machine, who may read anything.
/// </summary>
public static class OtherUser
{
    /// <summary>The user that owns nothing, on most systems.</summary>
    const int Nobody = 65534;

    public static T Do<T>(Func<T> work)
    {
        if (!Environment.IsPrivilegedProcess)
            return work();
        // The file system user is the thread's own, and with it go the rights to read and write past a file's mode.
        var was = setfsuid(Nobody);
        try
        {
            return work();
        }
        finally
        {
            setfsuid(was);
        }
    }

    /// <summary>Gives the file the mode, such as 0 for one that no one but the owner of the machine may read.</summary>
    public static void SetMode(string path, int mode) => Assert.Equal(0, chmod(path, mode));

    [DllImport("libc")]
    static extern int setfsuid(int user);

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern int chmod(string path, int mode);
}
