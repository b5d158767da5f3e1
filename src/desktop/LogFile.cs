using System.Diagnostics;
using System.Text;

namespace Hedgerow.Desktop;

/// <summary>
/// The log beside the preferences, written only as a plain file. Copies of the game that share the folder take turns
/// by the log's lock, so that together they keep it within its bound. Where it cannot be written, lines go to the
/// standard error stream.
/// </summary>
public sealed class LogFile(string folder)
{
    public const string Name = "hedgerow.log";

    /// <summary>The log and the older log each stay below this size.</summary>
    const int LargestSize = 1 << 20;

    /// <summary>The most characters of one message: at three bytes each at most, a line fills a small part of the log.</summary>
    const int MostCharacters = 16 << 10;

    /// <summary>Far longer than another copy of the game holds the lock to add a line or turn the log over.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    const int LockRetryMilliseconds = 2;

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
            PlainFile.MakeFolder(folder);
            using var log = Open(ref line, now);
            var bytes = Encoding.UTF8.GetBytes(line);
            if (log.Size + bytes.Length >= LargestSize)
                bytes = Encoding.UTF8.GetBytes(TurnOver(log, now) + line);
            log.Add(bytes);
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

    /// <summary>
    /// The log, its lock held. What stands in its place and is no plain file is set aside, and the line says so; once
    /// for each line, as another program may put one thing after another there.
    /// </summary>
    PlainFile.AppendingFile Open(ref string line, string now)
    {
        var clock = Stopwatch.StartNew();
        for (var setAside = false; ;)
        {
            try
            {
                if (PlainFile.LockToAppend(path) is { } log)
                    return log;
            }
            // Writing to a pipe would hold up the game until another program read from it, and a link may lead
            // anywhere; a folder, which may hold anything, stays where it is, and the lines go to the error stream.
            catch (NotPlainFileException e) when (e.Kind is not FileKind.Folder && !setAside)
            {
                line = SetAside(path, e.Kind, now) + line;
                setAside = true;
                continue;
            }
            if (clock.Elapsed >= Patience)
                throw new IOException($"another program has held its lock for {Patience.TotalSeconds} seconds");
            Thread.Sleep(LockRetryMilliseconds);
        }
    }

    /// <summary>
    /// Moves what the log holds to the older log and empties it. A log larger than the bound, which no copy of the game
    /// writes, gives only its last whole lines within the bound, and the notes returned say so.
    /// </summary>
    string TurnOver(PlainFile.AppendingFile log, string now)
    {
        var notes = "";
        // The older log is replaced only where it is a plain file: anything else is kept, as the log itself is.
        var older = PlainFile.KindOf(Older);
        if (older is not (FileKind.Nothing or FileKind.Plain))
            notes = SetAside(Older, older, now);
        var size = log.Size;
        var kept = log.End(LargestSize - 1);
        if (kept.Length < size)
        {
            var firstWhole = Array.IndexOf(kept, (byte)'\n') + 1;
            kept = firstWhole == 0 ? [] : kept[firstWhole..];
            notes += $"{now} {path} held {size} bytes, more than the log keeps, so only its last {kept.Length} are kept in {Older}.{Environment.NewLine}";
        }
        PlainFile.Write(Older, kept);
        log.Empty();
        return notes;
    }

    static string SetAside(string file, FileKind kind, string now) =>
        $"{now} {file} was {PlainFile.Describe(kind)}, so it is kept as {PlainFile.SetAside(file)}.{Environment.NewLine}";
}
