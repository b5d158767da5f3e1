using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hedgerow.Platform;

/// <summary>The preferences as they stand in their JSON file.</summary>
internal sealed record PreferenceValues(
    Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Strings)
{
    /// <summary>How much of a value that is left out the log quotes.</summary>
    const int MostQuoted = 40;

    delegate bool Reader<T>(ref Utf8JsonReader reader, out T value);

    public static PreferenceValues Empty() => new([], [], []);

    /// <summary>
    /// Reads a file that must be one whole JSON object. A value of the wrong type, however deep, is left out alone, and
    /// its key named to <paramref name="dropped"/>: one bad value must not cost the rest of a save. So is one of the
    /// three tables that is missing or no table. A table given twice keeps the keys of both; of a key given twice a
    /// whole number keeps the higher value, since a record such as the best stage must not fall and which are records
    /// the file does not say, and any other the later.
    /// </summary>
    /// <exception cref="DamagedSaveException">The file is no JSON object.</exception>
    public static PreferenceValues Parse(ReadOnlyMemory<byte> json, Action<string> dropped)
    {
        Dictionary<string, int>? ints = null;
        try
        {
            return Parse(json, dropped, ref ints);
        }
        catch (JsonException e)
        {
            throw new DamagedSaveException(e.Message, new(ints ?? [], [], []));
        }
    }

    /// <summary>Reads the file into the tables, the whole numbers into <paramref name="ints"/>, which keeps what was read when it fails.</summary>
    static PreferenceValues Parse(ReadOnlyMemory<byte> json, Action<string> dropped, ref Dictionary<string, int>? ints)
    {
        // A text editor may begin the file with the mark that says it is UTF-8, which the JSON reader refuses.
        json = Utf8Text.WithoutMark(json);
        // No value nests deeper than the file has bytes, and the reader walks the levels with a bit each and no
        // recursion, so the bound of a save's size is the bound of its depth: no value is refused for it.
        var reader = new Utf8JsonReader(json.Span, new JsonReaderOptions { MaxDepth = Math.Max(json.Length, 1) });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("The file holds no values.");
        Dictionary<string, float>? floats = null;
        Dictionary<string, string>? strings = null;
        // Each table that is given as something else is logged there, and not again as missing.
        bool intsGiven = false, floatsGiven = false, stringsGiven = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("ints"))
                Table(ref reader, "ints", "a whole number", ReadInt, Math.Max, "the higher", ref ints, ref intsGiven, dropped);
            else if (reader.ValueTextEquals("floats"))
                Table(ref reader, "floats", "a number that a float holds", ReadFloat, Later, "the later", ref floats, ref floatsGiven, dropped);
            else if (reader.ValueTextEquals("strings"))
                Table(ref reader, "strings", "a text", ReadString, Later, "the later", ref strings, ref stringsGiven, dropped);
            else
                reader.Skip();
        }
        if (reader.Read())
            throw new JsonException("The file holds more than one value.");
        return new(
            OrEmpty(ints, "ints", intsGiven, dropped),
            OrEmpty(floats, "floats", floatsGiven, dropped),
            OrEmpty(strings, "strings", stringsGiven, dropped));
    }

    /// <summary>
    /// The file that <see cref="Parse"/> reads back as these values: UTF-8 with text as it is, escaping only what JSON
    /// must, and one key a line, so that a save grows by no escaping beyond the file it was read from.
    /// </summary>
    public byte[] ToJson()
    {
        var json = new StringBuilder("{\n");
        WriteTable(json, "ints", Ints, (text, value) => text.Append(value.ToString(CultureInfo.InvariantCulture)));
        json.Append(",\n");
        WriteTable(json, "floats", Floats, WriteFloat);
        json.Append(",\n");
        WriteTable(json, "strings", Strings, WriteText);
        json.Append("\n}\n");
        // A lone half of a surrogate pair, which no file that is read yields, becomes the replacement character.
        return Encoding.UTF8.GetBytes(json.ToString());
    }

    public bool Has(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    public void Remove(string key)
    {
        Ints.Remove(key);
        Floats.Remove(key);
        Strings.Remove(key);
    }

    /// <summary>Raises the whole number of the key to what <paramref name="other"/> holds, if that is higher; true if it did.</summary>
    public bool RaiseTo(string key, PreferenceValues other)
    {
        if (!other.Ints.TryGetValue(key, out var theirs) || theirs <= Ints.GetValueOrDefault(key, int.MinValue))
            return false;
        Remove(key);
        Ints[key] = theirs;
        return true;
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

    static T Later<T>(T earlier, T later) => later;

    static void WriteTable<T>(StringBuilder json, string name, Dictionary<string, T> values, Action<StringBuilder, T> write)
    {
        WriteText(json, name);
        json.Append(": {");
        var first = true;
        foreach (var (key, value) in values)
        {
            json.Append(first ? "\n" : ",\n");
            first = false;
            WriteText(json, key);
            json.Append(": ");
            write(json, value);
        }
        json.Append('}');
    }

    /// <summary>The shortest number that reads back the same, or the name of one that has no digits, as a text.</summary>
    static void WriteFloat(StringBuilder json, float value)
    {
        if (float.IsNaN(value))
            json.Append("\"NaN\"");
        else if (float.IsInfinity(value))
            json.Append(value > 0 ? "\"Infinity\"" : "\"-Infinity\"");
        else
            json.Append(value.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>Text as it is: only the quote, the backslash and the control characters are escaped, as JSON requires.</summary>
    static void WriteText(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (var c in text)
        {
            if (c is '"' or '\\')
                json.Append('\\').Append(c);
            else if (c is '\n')
                json.Append("\\n");
            else if (c < ' ')
                json.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else
                json.Append(c);
        }
        json.Append('"');
    }

    static Dictionary<string, T> OrEmpty<T>(Dictionary<string, T>? values, string name, bool given, Action<string> dropped)
    {
        if (values is null && !given)
            dropped($"The file has no table \"{name}\", so its values are left out.");
        return values ?? [];
    }

    /// <summary>Reads the table whose name the reader is at into <paramref name="values"/>, which a table given before may have begun.</summary>
    static void Table<T>(
        ref Utf8JsonReader reader, string name, string kind, Reader<T> read, Func<T, T, T> twice, string kept,
        ref Dictionary<string, T>? values, ref bool given, Action<string> dropped)
    {
        given = true;
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            dropped($"\"{name}\" is {Quote(ref reader)}, not a table, so it is left out.");
            Skip(ref reader);
            return;
        }
        if (values is null)
            values = [];
        else
            dropped($"\"{name}\" is given twice, so the keys of both are kept.");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // The reader checks that text is UTF-8 only when it is taken out, so a key can fail as a value can.
            var key = TryGetString(ref reader);
            reader.Read();
            if (key is null)
                dropped($"A key in \"{name}\" is not UTF-8 text, so its value is left out.");
            else if (!TryRead(ref reader, read, out var value))
                dropped($"\"{Cut(key)}\" in \"{name}\" is {Quote(ref reader)}, not {kind}, so it is left out.");
            else if (values.TryGetValue(key, out var earlier))
            {
                values[key] = twice(earlier, value);
                dropped($"\"{Cut(key)}\" in \"{name}\" is given twice, so {kept} of the two is kept.");
            }
            else
                values[key] = value;
            Skip(ref reader);
        }
    }

    /// <summary>Passes over the value that the reader is at, of any depth, without recursion; a name goes with its value.</summary>
    static void Skip(ref Utf8JsonReader reader)
    {
        if (reader.TokenType is JsonTokenType.StartArray or JsonTokenType.StartObject)
            reader.Skip();
    }

    static string? TryGetString(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The value as the file has it, in short: a list or a table is only named, and a long value cut.</summary>
    static string Quote(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.StartArray)
            return "a list";
        if (reader.TokenType == JsonTokenType.StartObject)
            return "a table";
        if (!Utf8Text.TryDecode(reader.ValueSpan.ToArray(), out var text, out _))
            return "text that is not UTF-8";
        return reader.TokenType == JsonTokenType.String ? $"\"{Cut(text)}\"" : Cut(text);
    }

    /// <summary>A key or a value as the log quotes it: a long one is cut, so that no line of the log grows with the file.</summary>
    static string Cut(string text) => Utf8Text.Shortened(text, MostQuoted);

    static bool TryRead<T>(ref Utf8JsonReader reader, Reader<T> read, out T value)
    {
        try
        {
            return read(ref reader, out value);
        }
        catch (InvalidOperationException)
        {
            value = default!;
            return false;
        }
    }

    static bool ReadInt(ref Utf8JsonReader reader, out int value)
    {
        value = 0;
        return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value);
    }

    /// <summary>
    /// As the writer has them: a number, or the name of one that has no digits. A number that is too large for a float,
    /// or too small to be told from 0 though it is not 0, is none that a float holds, where the reader would make it
    /// infinite or 0.
    /// </summary>
    static bool ReadFloat(ref Utf8JsonReader reader, out float value)
    {
        value = 0;
        if (reader.TokenType == JsonTokenType.Number)
            return reader.TryGetSingle(out value) && float.IsFinite(value) && (value != 0 || IsZero(reader.ValueSpan));
        if (reader.TokenType != JsonTokenType.String)
            return false;
        (var read, value) = reader.GetString() switch
        {
            "NaN" => (true, float.NaN),
            "Infinity" => (true, float.PositiveInfinity),
            "-Infinity" => (true, float.NegativeInfinity),
            _ => (false, 0),
        };
        return read;
    }

    /// <summary>Whether the digits of a JSON number, before its exponent, are all 0.</summary>
    static bool IsZero(ReadOnlySpan<byte> number)
    {
        foreach (var part in number)
        {
            if (part is (byte)'e' or (byte)'E')
                break;
            if (part is >= (byte)'1' and <= (byte)'9')
                return false;
        }
        return true;
    }

    static bool ReadString(ref Utf8JsonReader reader, out string value)
    {
        value = reader.TokenType == JsonTokenType.String ? reader.GetString()! : "";
        return reader.TokenType == JsonTokenType.String;
    }
}

/// <summary>A save that is no JSON object, with what could be read of it before the point where it goes wrong.</summary>
internal sealed class DamagedSaveException(string message, PreferenceValues readBefore) : JsonException(message)
{
    /// <summary>The whole numbers read before the damage, of a key given twice the higher; nothing else.</summary>
    public PreferenceValues ReadBefore { get; } = readBefore;
}
