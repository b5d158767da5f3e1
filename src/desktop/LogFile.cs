namespace Hedgerow.Desktop;

/// <summary>The log beside the preferences. Where that cannot be written, lines go to the standard error stream.</summary>
public sealed class LogFile(string folder)
{
    public const string Name = "hedgerow.log";

    const long LargestSize = 1 << 20;

    readonly string path = Path.Combine(folder, Name);

    public void Write(string message)
    {
        var now = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss}";
        var line = $"{now} {message}{Environment.NewLine}";
        try
        {
            Directory.CreateDirectory(folder);
            if (new FileInfo(path) is { Exists: true, Length: > LargestSize })
                File.Move(path, path + ".old", overwrite: true);
            // Writing to a pipe would hold up the game until another program read from it.
            if (PlainFile.IsPipe(path))
            {
                File.Move(path, path + ".old", overwrite: true);
                line = $"{now} {path} was a pipe, so it is kept as {path}.old.{Environment.NewLine}{line}";
            }
            File.AppendAllText(path, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.Write(line);
        }
    }
}
