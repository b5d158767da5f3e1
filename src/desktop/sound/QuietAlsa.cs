using System.Runtime.InteropServices;

namespace Hedgerow.Desktop;

/// <summary>
/// Keeps the Linux sound library from printing its own errors on the terminal, where a machine without a sound card
/// would get a screenful. What matters reaches the game through the audio subsystem's error, which it reports itself.
/// </summary>
static unsafe partial class QuietAlsa
{
    public static void Hush()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the library there is nothing to hush.
        }
    }

    /// <summary>The library calls it with a format and its values after these; a handler that reads none may ignore them.</summary>
    [UnmanagedCallersOnly]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged<byte*, int, byte*, int, byte*, void> handler);
}
