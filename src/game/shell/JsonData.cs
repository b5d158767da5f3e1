using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hedgerow.Game;

/// <summary>The part of the lookup's JSON reply that decides anything.</summary>
public sealed record JsonData(string Province, string City)
{
    /// <summary>
    /// Null if the text is not JSON, or its "data" record lacks a province or a city given as a name: text with something
    /// besides spaces, and no control, invisible or broken characters. The names come without surrounding spaces.
    /// </summary>
    public static JsonData? Parse(string text)
    {
        try
        {
            using var json = JsonDocument.Parse(text);
            return Member(json.RootElement, "data", JsonValueKind.Object) is { } data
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

    static JsonElement? Member(JsonElement record, string name, JsonValueKind kind) =>
        record.TryGetProperty(name, out var member) && member.ValueKind == kind ? member : null;

    static string? Name(JsonElement record, string member)
    {
        // GetString refuses an escaped half of a character itself.
        var name = Member(record, member, JsonValueKind.String)?.GetString()?.Trim();
        if (string.IsNullOrEmpty(name))
            return null;
        foreach (var letter in name.EnumerateRunes())
        {
            if (letter == Rune.ReplacementChar || Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control
                or UnicodeCategory.Format or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.Surrogate)
                return null;
        }
        return name;
    }
}
