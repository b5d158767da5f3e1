using System.Text.Json;

namespace Hedgerow.Platform;

/// <summary>Keeps the preferences on disk so that a kill at any moment leaves the old state or the new one, whole.</summary>
public sealed class PreferenceFile(string folder, Action<string> log)
{
    public const string Name = "preferences.json";

    const int LockAttempts = 200, LockRetryMilliseconds = 5;

    readonly string path = Path.Combine(folder, Name);

    /// <summary>Set when a file could be neither read nor set aside: it may still hold the player's progress.</summary>
    bool mustNotOverwrite;

    string LastGoodCopy => path + ".bak";

    internal PreferenceValues? Read() => Read(path) ?? Read(LastGoodCopy);

    /// <summary>Saves the given keys. The others stay as the file has them, since a second copy of the game may be saving too.</summary>
    internal bool Write(PreferenceValues values, IEnumerable<string> keys)
    {
        if (mustNotOverwrite)
            return false;
        try
        {
            Directory.CreateDirectory(folder);
            using var turn = WaitForTurn();
            var stored = Read(path);
            if (mustNotOverwrite)
                return false;
            foreach (var key in keys)
                stored?.Copy(key, values);
            Replace(stored ?? values);
            return true;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            log($"Could not save {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Keeps other copies of the game from saving until it is disposed of, or this one dies.</summary>
    FileStream WaitForTurn()
    {
        var lockFile = path + ".lock";
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return new(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            }
            catch (IOException) when (attempt < LockAttempts && File.Exists(lockFile))
            {
                Thread.Sleep(LockRetryMilliseconds);
            }
        }
    }

    void Replace(PreferenceValues values)
    {
        var draft = path + ".tmp";
        using (var stream = File.Create(draft))
        {
            JsonSerializer.Serialize(stream, values, PreferenceJson.Default.PreferenceValues);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path))
            File.Replace(draft, path, LastGoodCopy);
        else
            File.Move(draft, path);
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

    static bool IsFileFault(Exception e) => e is IOException or UnauthorizedAccessException;
}
