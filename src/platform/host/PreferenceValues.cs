using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hedgerow.Platform;

/// <summary>The preferences as they stand in their JSON file.</summary>
internal sealed record PreferenceValues(
    Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Strings)
{
    delegate bool Reader<T>(JsonElement element, out T value);

    public static PreferenceValues Empty() => new([], [], []);

    /// <summary>
    /// Reads a file that must be whole JSON with its three tables. A value of the wrong type is left out alone, and
    /// its key named to <paramref name="dropped"/>: one bad value must not cost the rest of a save.
    /// </summary>
    /// <exception cref="JsonException">The file cannot be read as a whole.</exception>
    public static PreferenceValues Parse(ReadOnlyMemory<byte> json, Action<string> dropped)
    {
        // A text editor may begin the file with the mark that says it is UTF-8, which the JSON reader refuses.
        json = Utf8Text.WithoutMark(json);
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonException("The file holds no values.");
            return new(
                Table<int>(root, "ints", "a whole number", ReadInt, dropped),
                Table<float>(root, "floats", "a number", ReadFloat, dropped),
                Table<string>(root, "strings", "a text", ReadString, dropped));
        }
        catch (InvalidOperationException e)
        {
            throw new JsonException(e.Message, e);
        }
    }

    public bool Has(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    public void Remove(string key)
    {
        Ints.Remove(key);
        Floats.Remove(key);
        Strings.Remove(key);
    }

    /// <summary>Raises the whole number of the key to what <paramref name="other"/> holds, if that is higher.</summary>
    public void RaiseTo(string key, PreferenceValues other)
    {
        if (other.Ints.TryGetValue(key, out var theirs) && theirs > Ints.GetValueOrDefault(key, int.MinValue))
        {
            Remove(key);
            Ints[key] = theirs;
        }
    }

    /// <summary>Makes the key what it is in <paramref name="other"/>, which may be absent.</summary>
    public void Copy(string key, PreferenceValues other)
    {
        Remove(key);
        if (other.Ints.TryGetValue(key, out var whole))
            Ints[key] = whole;
        if (other.Floats.TryGetValue(key, out var number))
            Floats[key] = number;
        if (other.Strings.TryGetValue(key, out var text))
            Strings[key] = text;
    }

    static Dictionary<string, T> Table<T>(JsonElement root, string name, string kind, Reader<T> read, Action<string> dropped)
    {
        if (!root.TryGetProperty(name, out var table) || table.ValueKind != JsonValueKind.Object)
            throw new JsonException($"The file has no table \"{name}\".");
        Dictionary<string, T> values = [];
        foreach (var entry in table.EnumerateObject())
        {
            // The reader checks that text is UTF-8 only when it is taken out, so a key can fail as a value can.
            if (!TryRead(entry, out var key))
                dropped($"A key in \"{name}\" is not UTF-8 text, so its value is left out.");
            else if (TryRead(entry.Value, read, out var value))
                values[key] = value;
            else
                dropped($"\"{key}\" in \"{name}\" is {Quote(entry.Value)}, not {kind}, so it is left out.");
        }
        return values;
    }

    static bool TryRead(JsonProperty entry, out string key)
    {
        try
        {
            key = entry.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            key = "";
            return false;
        }
    }

    /// <summary>The value as the file has it, unless it is text that is not UTF-8, which cannot be quoted.</summary>
    static string Quote(JsonElement element)
    {
        try
        {
            return element.GetRawText();
        }
        catch (InvalidOperationException)
        {
            return "text that is not UTF-8";
        }
    }

    static bool TryRead<T>(JsonElement element, Reader<T> read, out T value)
    {
        try
        {
            return read(element, out value);
        }
        catch (InvalidOperationException)
        {
            value = default!;
            return false;
        }
    }

    static bool ReadInt(JsonElement element, out int value)
    {
        value = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    /// <summary>As the writer has them: a number, or the name of one that has no digits.</summary>
    static bool ReadFloat(JsonElement element, out float value)
    {
        (var read, value) = element.ValueKind switch
        {
            JsonValueKind.Number => (element.TryGetSingle(out var number), number),
            JsonValueKind.String => element.GetString() switch
            {
                "NaN" => (true, float.NaN),
                "Infinity" => (true, float.PositiveInfinity),
                "-Infinity" => (true, float.NegativeInfinity),
                _ => (false, 0),
            },
            _ => (false, 0),
        };
        return read;
    }

    static bool ReadString(JsonElement element, out string value)
    {
        value = element.ValueKind == JsonValueKind.String ? element.GetString()! : "";
        return element.ValueKind == JsonValueKind.String;
    }
}

/// <summary>Writes the preferences; the reading is <see cref="PreferenceValues.Parse"/>, which forgives a bad value.</summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(PreferenceValues))]
internal sealed partial class PreferenceJson : JsonSerializerContext;
