using System.Diagnostics;
using System.Text.Json;

namespace Hedgerow.Platform;

/// <summary>Keeps the preferences on disk so that a kill at any moment leaves the old state or the new one, whole.</summary>
public sealed class PreferenceFile(string folder, Action<string> log)
{
    public const string Name = "preferences.json";

    /// <summary>
    /// The largest file that is read as a save. A late endless stage saves about 43 kB, some 40 units at about 1 kB
    /// each, and the most units that a save may claim would take some 11 MB; anything larger is no save of this game.
    /// </summary>
    public const long LargestFile = 16 << 20;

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

    string LockFile => path + ".lock";

    /// <summary>The files of the save, where a folder would keep any save from being made.</summary>
    string[] OwnFiles => [path, LastGoodCopy, Draft, LockFile];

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
            foreach (var own in OwnFiles)
            {
                if (Directory.Exists(own))
                {
                    log($"Could not save {path}: {own} is a folder.");
                    return SaveFault.NotAFile;
                }
            }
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
        SetAsideIfSpecial(LockFile);
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                var turn = new FileStream(LockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
                waiting = false;
                return turn;
            }
            catch (IOException) when (File.Exists(LockFile))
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

    /// <summary>
    /// Moves away a lock that is a link or a pipe, which no copy of the game makes: opening a pipe waits until another
    /// program writes to it, and a link may lead to one.
    /// </summary>
    void SetAsideIfSpecial(string lockFile)
    {
        if (new FileInfo(lockFile).LinkTarget is null && !PlainFile.IsPipe(lockFile))
            return;
        log($"{lockFile} is no plain file.");
        if (!MoveAside(lockFile))
            throw new IOException($"{lockFile} is no plain file, and could not be moved.");
    }

    void Replace(PreferenceValues values)
    {
        try
        {
            // Whatever stands in the draft's place goes: a kill's half-written draft, or a link or pipe that
            // would take the save elsewhere, or wait.
            if (new FileInfo(Draft) is { Exists: true } or { LinkTarget: not null })
            {
                log($"Removed {Draft}, which an unfinished save or another program left.");
                File.Delete(Draft);
            }
            using (var stream = new FileStream(Draft, FileMode.CreateNew, FileAccess.Write, FileShare.None))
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
        var found = new FileInfo(file);
        if (!found.Exists)
            return null;
        try
        {
            if (WhyNoSave(found) is { } why)
                log($"Could not read {file}: {why}.");
            else
                return PreferenceValues.Parse(ReadWhole(file), dropped => log($"In {file}: {dropped}"));
        }
        catch (Exception e) when (e is JsonException || IsFileFault(e))
        {
            log($"Could not read {file}: {e.Message}");
        }
        SetAside(file);
        return null;
    }

    /// <summary>
    /// Why a file is no save, told without opening it: a pipe would wait for a writer, and a device never end. Both
    /// have no length, nor has an empty file, which is no save either.
    /// </summary>
    static string? WhyNoSave(FileInfo file) =>
        (file.LinkTarget is null ? file : file.ResolveLinkTarget(returnFinalTarget: true)) switch
        {
            FileInfo { Exists: true, Length: > 0 and <= LargestFile } => null,
            FileInfo { Exists: true, Length: > LargestFile } => $"it is larger than {LargestFile} bytes",
            FileInfo { Exists: true } => "it is empty, or a pipe or a device",
            _ => "it is a link that leads to no file",
        };

    /// <summary>Reads no more than a save may hold, should the file have grown since it was measured.</summary>
    static byte[] ReadWhole(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var bytes = new MemoryStream();
        var chunk = new byte[1 << 16];
        for (int read; (read = stream.Read(chunk)) > 0;)
        {
            bytes.Write(chunk, 0, read);
            if (bytes.Length > LargestFile)
                throw new IOException($"it is larger than {LargestFile} bytes");
        }
        return bytes.ToArray();
    }

    void SetAside(string file)
    {
        if (!MoveAside(file))
        {
            mustNotOverwrite = true;
            log("Since it could not be set aside, nothing will be saved.");
        }
    }

    bool MoveAside(string file)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged-{n}").First(name => !File.Exists(name));
        try
        {
            File.Move(file, aside);
            log($"It is kept as {aside}.");
            return true;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            log($"Could not set {file} aside: {e.Message}");
            return false;
        }
    }

    /// <summary>Removes what a failed save may have left half written; a draft that stays is removed by the next save.</summary>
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
