using System.Text;
using System.Text.Json;

namespace Hedgerow.Game;

/// <summary>The part of the lookup's JSON reply that decides anything.</summary>
public sealed record JsonData(string Province, string City)
{
    /// <summary>
    /// Null if the text is not JSON, gives "data", "province" or "city" twice, or its "data" record lacks a province or a
    /// city given as a plain name (<see cref="PlaceNames.IsPlain"/>), and when it says that the lookup failed: beside
    /// "data" it may give only a "code" of success, 0 or 200. A name of a record is read as a reader reads it, and a
    /// record with a name that cannot be read so is not read.
    /// </summary>
    public static JsonData? Parse(string text)
    {
        try
        {
            using var json = JsonDocument.Parse(text);
            var root = json.RootElement;
            return root.EnumerateObject().All(SaysNoFailure)
                && Member(root, "data", JsonValueKind.Object) is { } data
                && Name(data, "province") is { } province
                && Name(data, "city") is { } city
                ? new(province, city)
                : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    static bool SaysNoFailure(JsonProperty member) => Read(member.Name) switch
    {
        { } name when IsSpelledAs(name, "data") => true,
        { } name when IsSpelledAs(name, "code") => member.Value.ValueKind switch
        {
            JsonValueKind.String => member.Value.GetString() is "0" or "200",
            JsonValueKind.Number => member.Value.TryGetInt32(out var code) && code is 0 or 200,
            _ => false,
        },
        _ => false,
    };

    /// <summary>
    /// The record's member of this name and kind; none when it is given twice, also in other capitals, escapes or with
    /// what draws nothing, since readers differ in which of the two they take, and none when any name cannot be read.
    /// </summary>
    static JsonElement? Member(JsonElement record, string name, JsonValueKind kind)
    {
        JsonElement? found = null;
        var given = 0;
        foreach (var member in record.EnumerateObject())
        {
            if (Read(member.Name) is not { } read)
                return null;
            if (!IsSpelledAs(read, name))
                continue;
            if (++given > 1)
                return null;
            if (member.Name == name && member.Value.ValueKind == kind)
                found = member.Value;
        }
        return found;
    }

    /// <summary>
    /// A record's name as a reader reads it, without spaces and what Unicode lets a reader ignore; null unless what is left
    /// is in NFKC, since the game cannot tell what the compatibility form of a name is read as.
    /// </summary>
    static string? Read(string name)
    {
        var read = string.Concat(name.EnumerateRunes()
            .Where(letter => !Rune.IsWhiteSpace(letter) && !Characters.IsIgnorable(letter.Value))
            .Select(letter => letter.ToString()));
        return Characters.IsNfkc(read) ? read : null;
    }

    /// <summary>Whether a reader that ignores case could take this name for the lower-case one.</summary>
    static bool IsSpelledAs(string given, string name)
    {
        if (given.Length != name.Length)
            return false;
        for (var i = 0; i < given.Length; i++)
        {
            // The dotted and dotless i, the long s and the Kelvin sign have plain letters as their other case in some readers.
            var letter = given[i] switch
            {
                '\u0130' or '\u0131' => 'i',
                '\u017F' => 's',
                '\u212A' => 'k',
                var other => char.ToLowerInvariant(other),
            };
            if (letter != name[i])
                return false;
        }
        return true;
    }

    static string? Name(JsonElement record, string member)
    {
        // GetString refuses an escaped half of a character itself.
        var name = Member(record, member, JsonValueKind.String)?.GetString();
        return name is not null && PlaceNames.IsPlain(name) ? name : null;
    }
}
