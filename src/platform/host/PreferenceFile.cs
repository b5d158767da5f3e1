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

    /// <summary>The files of the save, where a folder would keep any save from being made, each with the fault it causes.</summary>
    (string File, SaveFault Fault)[] OwnFiles =>
        [(path, SaveFault.NotAFile), (LastGoodCopy, SaveFault.NotAFile), (Draft, SaveFault.DraftIsAFolder), (LockFile, SaveFault.LockIsAFolder)];

    /// <summary>The most values left out of one file that the log names one by one.</summary>
    const int MostDroppedNamed = 20;

    /// <summary>
    /// The newest file, or the last good copy where that cannot be read. Of the <paramref name="records"/>, what the
    /// last good copy holds is kept where the newest file lacks it or holds less, so that a record lost to damage in
    /// the newest file is not lost for good once the next save makes that file the last good copy; and what a damaged
    /// newest file held of one before the point where it goes wrong is kept where that is higher.
    /// </summary>
    internal PreferenceValues? Read(IReadOnlyCollection<string> records)
    {
        var newest = Read(path);
        if (newest.Values is not { } values)
        {
            var older = Read(LastGoodCopy).Values;
            if (newest.ReadBefore is not { } before)
                return older;
            older ??= PreferenceValues.Empty();
            foreach (var key in records)
            {
                if (older.RaiseTo(key, before))
                    log($"In {path}: \"{key}\" is {before.Ints[key]} before the point where the file goes wrong, which is kept, as a record never falls.");
            }
            return older;
        }
        if (records.Count > 0 && Read(LastGoodCopy).Values is { } last)
        {
            foreach (var key in records)
            {
                if (values.RaiseTo(key, last))
                    log($"In {path}: \"{key}\" is missing or lower than in {LastGoodCopy}, whose {values.Ints[key]} is kept, as a record never falls.");
            }
        }
        return values;
    }

    /// <summary>
    /// Saves the given keys. The others stay as the file has them, since a second copy of the game may be saving too;
    /// while it is, this waits for its turn no longer than <paramref name="patience"/>. Of the <paramref name="records"/>,
    /// the disk and the values keep the higher, so that the copy that is behind never lowers them and the file that
    /// lost one keeps it again. A save that the game would not read back, being too large, is not written.
    /// </summary>
    internal SaveFault Write(PreferenceValues values, IEnumerable<string> keys, IEnumerable<string> records, TimeSpan patience)
    {
        if (mustNotOverwrite)
            return SaveFault.Unsafe;
        try
        {
            PlainFile.MakeFolder(folder);
            // A folder is the one thing in a file's place that is neither removed nor set aside: it may hold anything.
            foreach (var (own, fault) in OwnFiles)
            {
                if (PlainFile.KindOf(own) is FileKind.Folder)
                {
                    log($"Could not save {path}: {own} is a folder.");
                    return fault;
                }
            }
            using var turn = WaitForTurn(patience);
            if (turn is null)
                return SaveFault.Busy;
            var reading = Read(path);
            // The save puts the newest file in the last good copy's place: a record that the copy holds higher is kept
            // first, and one that cannot be read stops the save as the newest file would.
            var older = records.Any() ? Read(LastGoodCopy) : default;
            if (mustNotOverwrite || reading.Unreadable || older.Unreadable)
                return SaveFault.Unsafe;
            var stored = reading.Values;
            foreach (var key in records)
            {
                foreach (var held in new[] { reading.ReadBefore, older.Values, stored })
                {
                    if (held is not null)
                        values.RaiseTo(key, held);
                }
                stored?.RaiseTo(key, values);
            }
            foreach (var key in keys)
                stored?.Copy(key, values);
            var json = (stored ?? values).ToJson();
            if (json.Length > LargestFile)
            {
                log($"Could not save {path}: it would be {json.Length} bytes, larger than the {LargestFile} that are read as a save.");
                return SaveFault.Other;
            }
            Replace(json);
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
            SaveFault.Unsafe => "an older file could not be read, and is kept as it stands",
            _ => "it could not be written",
        };
        log($"These changes were not saved in {path}, and are lost, as {reason}: {named}{more}.");
    }

    /// <summary>Keeps other copies of the game from saving until it is disposed of, or this one dies; null while one of them saves.</summary>
    IDisposable? WaitForTurn(TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                if (PlainFile.Lock(LockFile) is { } turn)
                {
                    waiting = false;
                    return turn;
                }
            }
            catch (NotPlainFileException e) when (e.Kind is not FileKind.Folder)
            {
                // Each turn moves one thing away, and the names to move it to run out.
                SetAsideSpecial(LockFile, e.Kind);
                continue;
            }
            if (clock.Elapsed >= patience)
                break;
            Thread.Sleep(LockRetryMilliseconds);
        }
        if (!waiting)
            log($"Could not save {path} yet: another copy of the game is saving it.");
        waiting = true;
        return null;
    }

    /// <summary>
    /// Moves away what is no plain file in place of the lock or the last good copy, which no copy of the game makes:
    /// opening a pipe waits until another program writes to it, a socket cannot be opened at all, and a link may lead
    /// to either, or to a folder, or out of the data folder. Replaced, it would be lost without a word.
    /// </summary>
    void SetAsideSpecial(string file, FileKind kind)
    {
        log($"{file} is {PlainFile.Describe(kind)}, not a plain file.");
        if (!MoveAside(file))
            throw new IOException($"{file} is {PlainFile.Describe(kind)}, and could not be moved.");
    }

    void Replace(byte[] json)
    {
        try
        {
            // Whatever stands in the draft's place goes: a kill's half-written draft, or a link, pipe or socket that
            // would take the save elsewhere, or wait, or refuse it.
            if (PlainFile.KindOf(Draft) is not FileKind.Nothing and var kind)
            {
                log($"Removed {Draft}, {PlainFile.Describe(kind)} that an unfinished save or another program left.");
                File.Delete(Draft);
            }
            using (var stream = new FileStream(Draft, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(json);
                FlushToDisk(stream);
            }
            // What the save replaces was read as a plain file, or set aside, as this save began; what it makes the last
            // good copy replaces only a plain file, as anything else there is set aside. A folder stopped the save.
            if (PlainFile.KindOf(LastGoodCopy) is not (FileKind.Nothing or FileKind.Plain or FileKind.Folder) and var other)
                SetAsideSpecial(LastGoodCopy, other);
            if (PlainFile.KindOf(path) is not FileKind.Nothing)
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

    /// <summary>
    /// A draft that may not be on the disk must not become the save, and on Linux the runtime's flush to disk drops the
    /// system's error, so the draft is flushed by the system call itself.
    /// </summary>
    static void FlushToDisk(FileStream stream)
    {
        if (!OperatingSystem.IsLinux())
        {
            stream.Flush(flushToDisk: true);
            return;
        }
        stream.Flush();
        if (SystemCalls.Sync(stream.SafeFileHandle) is not 0 and var error)
            throw new IOException(SystemCalls.Message(error), error);
    }

    /// <summary>What one file gave when it was read.</summary>
    /// <param name="Values">All that it holds; null where nothing stands there, or it was set aside.</param>
    /// <param name="ReadBefore">Of a file that was set aside as damaged, the whole numbers read before the damage.</param>
    /// <param name="Unreadable">It could not be read for a reason other than what it holds, and stays as it is.</param>
    readonly record struct Reading(PreferenceValues? Values = null, PreferenceValues? ReadBefore = null, bool Unreadable = false);

    /// <summary>
    /// Reads a file; what it names is never opened. One that is no plain file, or whose bytes are no save, is set
    /// aside. One that the system will not give, as one this user may not read, may hold the player's progress as
    /// well as any: it stays where it is, and is not saved over.
    /// </summary>
    Reading Read(string file)
    {
        try
        {
            // A folder is reported when a save is made, and kept from being overwritten.
            if (PlainFile.KindOf(file) is FileKind.Nothing or FileKind.Folder)
                return default;
            var bytes = PlainFile.Read(file, LargestFile);
            var dropped = 0;
            var values = PreferenceValues.Parse(bytes, why =>
            {
                if (++dropped <= MostDroppedNamed)
                    log($"In {file}: {why}");
            });
            if (dropped > MostDroppedNamed)
                log($"In {file}: {dropped - MostDroppedNamed} more such values are not named here.");
            return new(values);
        }
        catch (FileNotFoundException)
        {
            // It went between the look and the open.
            return default;
        }
        catch (DamagedSaveException e)
        {
            log($"Could not read {file}: {e.Message}");
            SetAside(file);
            return new(ReadBefore: e.ReadBefore);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            log($"Could not read {file}: {e.Message}");
            if (IsRefusal(e))
            {
                log($"{file} may hold progress, so it is left as it is and nothing is saved over it.");
                return new(Unreadable: true);
            }
        }
        SetAside(file);
        return default;
    }

    /// <summary>
    /// Whether the system refused the file, which says nothing of what it holds: an error that Linux and macOS number,
    /// that Windows codes, or that the base library names as a refusal. A file that is too large, or no plain file,
    /// the game refuses of its own.
    /// </summary>
    static bool IsRefusal(Exception e) =>
        e is UnauthorizedAccessException
        || e.InnerException is UnauthorizedAccessException
        || e.HResult is > 0 and < SystemErrorNumbers
        || (e.HResult >>> 16) == WindowsErrorFacility;

    /// <summary>The system's error numbers on Linux and macOS are below this.</summary>
    const int SystemErrorNumbers = 4096;

    /// <summary>The upper half of a Windows error given as a result code.</summary>
    const int WindowsErrorFacility = 0x8007;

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
        try
        {
            log($"It is kept as {PlainFile.SetAside(file)}.");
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
