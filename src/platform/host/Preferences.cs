namespace Hedgerow.Platform;

/// <summary>
/// The key-value store that outlives a run. Without a file it lives in memory only. The <paramref name="records"/> are
/// the keys whose value never falls, as <see cref="Raise"/> sets them: the store must know them before it reads.
/// </summary>
public sealed class Preferences
{
    readonly PreferenceFile? file;

    /// <summary>The records named when the store was opened and those set by <see cref="Raise"/> since.</summary>
    readonly HashSet<string> recordKeys;

    readonly PreferenceValues values;

    /// <summary>The keys set or deleted since the last save, even to no effect: values written together are saved together.</summary>
    readonly HashSet<string> written = new(64);
    bool changed;

    public Preferences(PreferenceFile? file = null, IReadOnlyCollection<string>? records = null)
    {
        this.file = file;
        recordKeys = [.. records ?? []];
        values = file?.Read(recordKeys, written) ?? PreferenceValues.Empty();
        // A record kept from another file than the newest is saved at the next chance, the last one included, so that
        // it is on the disk again before the file that held it is set aside or replaced.
        changed = written.Count > 0;
    }

    /// <summary>The number of the last save asked for, that of the last one on the disk, and why the later ones are not.</summary>
    long asked, stored;
    SaveFault fault;

    public int GetInt(string key, int fallback = 0) => values.Ints.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0) => values.Floats.GetValueOrDefault(key, fallback);

    public string GetString(string key, string fallback = "") => values.Strings.GetValueOrDefault(key) ?? fallback;

    public bool Has(string key) => values.Has(key);

    public void SetInt(string key, int value) => Set(values.Ints, key, value);

    public void SetFloat(string key, float value) => Set(values.Floats, key, value);

    public void SetString(string key, string value) => Set(values.Strings, key, value);

    /// <summary>
    /// Raises a record, such as the best stage reached, to at least the value. A save keeps the higher of it and what
    /// the disk holds, where another copy of the game may have raised it further.
    /// </summary>
    public void Raise(string key, int value)
    {
        recordKeys.Add(key);
        SetInt(key, Math.Max(value, GetInt(key, int.MinValue)));
    }

    public void Delete(string key)
    {
        written.Add(key);
        changed |= values.Has(key);
        values.Remove(key);
    }

    /// <summary>
    /// Writes the changes, if there are any, to the disk: all or nothing. It does not wait for another copy of the
    /// game that is saving; <see cref="SaveIfWaiting"/> tries again.
    /// </summary>
    public SaveTicket Save()
    {
        if (changed)
        {
            asked++;
            Write(TimeSpan.Zero);
        }
        return new(this, asked);
    }

    /// <summary>
    /// The last save, as the game ends: it waits up to <paramref name="patience"/> for another copy of the game that is
    /// saving, and since no later save tries again, the changes that it cannot store are logged as lost. Only the end
    /// of the game calls it.
    /// </summary>
    public SaveTicket SaveAtExit(TimeSpan patience)
    {
        if (!changed)
            return new(this, asked);
        asked++;
        Write(patience);
        if (fault != SaveFault.None)
            file?.ReportLost(written, fault);
        return new(this, asked);
    }

    /// <summary>Tries again a save that found another copy of the game saving. Costs almost nothing.</summary>
    public void SaveIfWaiting()
    {
        if (fault == SaveFault.Busy && changed)
            Write(TimeSpan.Zero);
    }

    internal SaveFault FaultOf(long save) => save <= stored ? SaveFault.None : fault;

    void Write(TimeSpan patience)
    {
        fault = file?.Write(values, written, recordKeys, patience) ?? SaveFault.None;
        if (fault != SaveFault.None)
            return;
        stored = asked;
        changed = false;
        written.Clear();
    }

    void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        written.Add(key);
        if (table.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;
        values.Remove(key);
        table[key] = value;
        changed = true;
    }
}
