namespace Hedgerow.Platform;

/// <summary>The key-value store that outlives a run. Without a file it lives in memory only.</summary>
public sealed class Preferences(PreferenceFile? file = null)
{
    readonly PreferenceValues values = file?.Read() ?? PreferenceValues.Empty();
    bool changed;

    public int GetInt(string key, int fallback = 0) => values.Ints.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0) => values.Floats.GetValueOrDefault(key, fallback);

    public string GetString(string key, string fallback = "") => values.Strings.GetValueOrDefault(key) ?? fallback;

    public bool Has(string key) => values.Ints.ContainsKey(key) || values.Floats.ContainsKey(key) || values.Strings.ContainsKey(key);

    public void SetInt(string key, int value) => Set(values.Ints, key, value);

    public void SetFloat(string key, float value) => Set(values.Floats, key, value);

    public void SetString(string key, string value) => Set(values.Strings, key, value);

    public void Delete(string key) => changed |= values.Ints.Remove(key) | values.Floats.Remove(key) | values.Strings.Remove(key);

    /// <summary>Writes everything to the disk, all or nothing, if anything has changed.</summary>
    public void Save()
    {
        if (changed && file is not null)
            changed = !file.Write(values);
    }

    void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (table.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;
        Delete(key);
        table[key] = value;
        changed = true;
    }
}
