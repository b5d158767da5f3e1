using System.Text;

namespace Hedgerow.Desktop;

/// <summary>
/// The log beside the preferences, written only as a plain file. Where that cannot be written, lines go to the
/// standard error stream.
/// </summary>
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
            if (PlainFile.KindOf(path) is FileKind.Plain && new FileInfo(path).Length > LargestSize)
                File.Move(path, path + ".old", overwrite: true);
            try
            {
                PlainFile.Append(path, Encoding.UTF8.GetBytes(line));
            }
            // Writing to a pipe would hold up the game until another program read from it, and a link may lead
            // anywhere; a folder, which may hold anything, stays where it is, and the lines go to the error stream.
            catch (NotPlainFileException e) when (e.Kind is not FileKind.Folder)
            {
                var aside = PlainFile.SetAside(path);
                line = $"{now} {path} was {PlainFile.Describe(e.Kind)}, so it is kept as {aside}.{Environment.NewLine}{line}";
                PlainFile.Append(path, Encoding.UTF8.GetBytes(line));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.Write(line);
        }
    }
}
