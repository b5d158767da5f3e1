using System.Text.Json;

namespace Hedgerow.Platform;

/// <summary>Keeps the preferences on disk so that a kill at any moment leaves the old state or the new one, whole.</summary>
public sealed class PreferenceFile(string folder, Action<string> log)
{
    public const string Name = "preferences.json";

    readonly string path = Path.Combine(folder, Name);

    /// <summary>Set when a file could be neither read nor set aside: it may still hold the player's progress.</summary>
    bool mustNotOverwrite;

    string LastGoodCopy => path + ".bak";

    internal PreferenceValues? Read() => Read(path) ?? Read(LastGoodCopy);

    internal bool Write(PreferenceValues values)
    {
        if (mustNotOverwrite)
            return false;
        var draft = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = File.Create(draft))
            {
                JsonSerializer.Serialize(stream, values, PreferenceJson.Default.PreferenceValues);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path))
                File.Replace(draft, path, LastGoodCopy);
            else
                File.Move(draft, path);
            return true;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            log($"Could not save {path}: {e.Message}");
            return false;
        }
    }

    PreferenceValues? Read(string file)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(file), PreferenceJson.Default.PreferenceValues)
                ?? throw new JsonException("The file holds no values.");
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
