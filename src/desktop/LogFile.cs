namespace Hedgerow.Desktop;

/// <summary>The log beside the preferences. Where that cannot be written, lines go to the standard error stream.</summary>
public sealed class LogFile(string folder)
{
    public const string Name = "hedgerow.log";

    const long LargestSize = 1 << 20;

    readonly string path = Path.Combine(folder, Name);

    public void Write(string message)
    {
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {message}{Environment.NewLine}";
        try
        {
            Directory.CreateDirectory(folder);
            if (new FileInfo(path) is { Exists: true, Length: > LargestSize })
                File.Move(path, path + ".old", overwrite: true);
            File.AppendAllText(path, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.Write(line);
        }
    }
}
