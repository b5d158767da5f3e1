using System.Text;

namespace Hedgerow.Desktop;

/// <summary>
/// The log beside the preferences, written only as a plain file. Where that cannot be written, lines go to the
/// standard error stream.
/// </summary>
public sealed class LogFile(string folder)
{
    public const string Name = "hedgerow.log";

    /// <summary>The log and the older log each stay below this size.</summary>
    const long LargestSize = 1 << 20;

    /// <summary>The most characters of one message: at three bytes each at most, a line fills a small part of the log.</summary>
    const int MostCharacters = 16 << 10;

    readonly string path = Path.Combine(folder, Name);

    /// <summary>Why the last lines went to the error stream, said there once.</summary>
    string? notWritten;

    string Older => path + ".old";

    public void Write(string message)
    {
        var now = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss}";
        var line = $"{now} {Utf8Text.Shortened(message, MostCharacters)}{Environment.NewLine}";
        try
        {
            Directory.CreateDirectory(folder);
            if (PlainFile.KindOf(path) is FileKind.Plain && new FileInfo(path).Length + Encoding.UTF8.GetByteCount(line) >= LargestSize)
            {
                // The older log is replaced only where it is a plain file: anything else is kept, as the log itself is.
                var older = PlainFile.KindOf(Older);
                if (older is not (FileKind.Nothing or FileKind.Plain))
                    line = SetAside(Older, older, now) + line;
                File.Move(path, Older, overwrite: true);
            }
            try
            {
                PlainFile.Append(path, Encoding.UTF8.GetBytes(line));
            }
            // Writing to a pipe would hold up the game until another program read from it, and a link may lead
            // anywhere; a folder, which may hold anything, stays where it is, and the lines go to the error stream.
            catch (NotPlainFileException e) when (e.Kind is not FileKind.Folder)
            {
                line = SetAside(path, e.Kind, now) + line;
                PlainFile.Append(path, Encoding.UTF8.GetBytes(line));
            }
            notWritten = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (notWritten != e.Message)
                Console.Error.WriteLine($"{now} Could not write {path}: {e.Message}");
            notWritten = e.Message;
            Console.Error.Write(line);
        }
    }

    static string SetAside(string file, FileKind kind, string now) =>
        $"{now} {file} was {PlainFile.Describe(kind)}, so it is kept as {PlainFile.SetAside(file)}.{Environment.NewLine}";
}
