using System.Diagnostics;
using System.Text.Json;

namespace Hedgerow.Platform;

/// <summary>Keeps the preferences on disk so that a kill at any moment leaves the old state or the new one, whole.</summary>
public sealed class PreferenceFile(string folder, Action<string> log)
{
    public const string Name = "preferences.json";

    const int LockRetryMilliseconds = 5;

    /// <summary>The error numbers of a full disk: on Linux and macOS, and the two on Windows.</summary>
    static readonly int[] DiskFullCodes = [28, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    /// <summary>The error number of a read-only file system on Linux and macOS.</summary>
    const int ReadOnlyFileSystem = 30;

    readonly string path = Path.Combine(folder, Name);

    /// <summary>Set when a file could be neither read nor set aside: it may still hold the player's progress.</summary>
    bool mustNotOverwrite;

    /// <summary>Set while another copy's save keeps this one waiting, so that the log says so once.</summary>
    bool waiting;

    string LastGoodCopy => path + ".bak";

    string Draft => path + ".tmp";

    internal PreferenceValues? Read() => Read(path) ?? Read(LastGoodCopy);

    /// <summary>
    /// Saves the given keys. The others stay as the file has them, since a second copy of the game may be saving too;
    /// while it is, this waits for its turn no longer than <paramref name="patience"/>. Of the <paramref name="records"/>,
    /// the disk and the values keep the higher, so that the copy that is behind never lowers them.
    /// </summary>
    internal SaveFault Write(PreferenceValues values, IEnumerable<string> keys, IEnumerable<string> records, TimeSpan patience)
    {
        if (mustNotOverwrite)
            return SaveFault.Unsafe;
        try
        {
            Directory.CreateDirectory(folder);
            using var turn = WaitForTurn(patience);
            if (turn is null)
                return SaveFault.Busy;
            var stored = Read(path);
            if (mustNotOverwrite)
                return SaveFault.Unsafe;
            if (stored is not null)
            {
                foreach (var key in records)
                    values.RaiseTo(key, stored);
            }
            foreach (var key in keys)
                stored?.Copy(key, values);
            Replace(stored ?? values);
            return SaveFault.None;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            log($"Could not save {path}: {e.Message}");
            return FaultOf(e);
        }
    }

    /// <summary>Says that the changes to these keys are lost: the save that failed for <paramref name="why"/> was the last.</summary>
    internal void ReportLost(IReadOnlyCollection<string> keys, SaveFault why)
    {
        const int MostNamed = 12;
        var named = string.Join(", ", keys.Take(MostNamed));
        var more = keys.Count > MostNamed ? $" and {keys.Count - MostNamed} more" : "";
        var reason = why switch
        {
            SaveFault.Busy => "another copy of the game kept saving it all the while",
            SaveFault.Unsafe => "an older file could be neither read nor set aside",
            _ => "it could not be written",
        };
        log($"These changes were not saved in {path}, and are lost, as {reason}: {named}{more}.");
    }

    /// <summary>Keeps other copies of the game from saving until it is disposed of, or this one dies; null while one of them saves.</summary>
    FileStream? WaitForTurn(TimeSpan patience)
    {
        var lockFile = path + ".lock";
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                var turn = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
                waiting = false;
                return turn;
            }
            catch (IOException) when (File.Exists(lockFile))
            {
                if (clock.Elapsed >= patience)
                    break;
                Thread.Sleep(LockRetryMilliseconds);
            }
        }
        if (!waiting)
            log($"Could not save {path} yet: another copy of the game is saving it.");
        waiting = true;
        return null;
    }

    void Replace(PreferenceValues values)
    {
        try
        {
            using (var stream = File.Create(Draft))
            {
                JsonSerializer.Serialize(stream, values, PreferenceJson.Default.PreferenceValues);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path))
                File.Replace(Draft, path, LastGoodCopy);
            else
                File.Move(Draft, path);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Discard(Draft);
            throw;
        }
    }

    PreferenceValues? Read(string file)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            return PreferenceValues.Parse(File.ReadAllBytes(file), dropped => log($"In {file}: {dropped}"));
        }
        catch (Exception e) when (e is JsonException || IsFileFault(e))
        {
            log($"Could not read {file}: {e.Message}");
            SetAside(file);
            return null;
        }
    }

    void SetAside(string file)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged-{n}").First(name => !File.Exists(name));
        try
        {
            File.Move(file, aside);
            log($"It is kept as {aside}.");
        }
        catch (Exception e) when (IsFileFault(e))
        {
            mustNotOverwrite = true;
            log($"Could not set it aside, so nothing will be saved: {e.Message}");
        }
    }

    /// <summary>Removes what a failed save may have left half written; a draft that stays is overwritten by the next save.</summary>
    void Discard(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            log($"Could not remove {draft}: {e.Message}");
        }
    }

    SaveFault FaultOf(Exception e) => e switch
    {
        UnauthorizedAccessException or IOException { HResult: ReadOnlyFileSystem } => SaveFault.ReadOnly,
        DirectoryNotFoundException => SaveFault.NoFolder,
        IOException when File.Exists(folder) => SaveFault.NotAFolder,
        IOException when DiskFullCodes.Contains(e.HResult) => SaveFault.DiskFull,
        _ => SaveFault.Other,
    };

    static bool IsFileFault(Exception e) => e is IOException or UnauthorizedAccessException;
}
