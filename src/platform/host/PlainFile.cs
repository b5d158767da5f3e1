namespace Hedgerow.Platform;

/// <summary>Tells a pipe from a plain file, where opening it only to read or only to write would wait.</summary>
public static class PlainFile
{
    /// <summary>
    /// Whether the path leads to a pipe. It is opened to read and to write at once, which, unlike either alone, does
    /// not wait for another program at the pipe's other end.
    /// </summary>
    public static bool IsPipe(string path)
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
}
