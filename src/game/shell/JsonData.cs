using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hedgerow.Game;

/// <summary>The part of the lookup's JSON reply that decides anything.</summary>
public sealed record JsonData(string Province, string City)
{
    /// <summary>
    /// Null if the text is not JSON, gives "data", "province" or "city" twice, or its "data" record lacks a province or a
    /// city given as a readable name. The names come without surrounding spaces.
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

    /// <summary>
    /// The record's member of this name and kind; none when it is given twice, also in other capitals or escapes, since
    /// readers differ in which of the two they take.
    /// </summary>
    static JsonElement? Member(JsonElement record, string name, JsonValueKind kind)
    {
        JsonElement? found = null;
        var given = 0;
        foreach (var member in record.EnumerateObject())
        {
            if (!IsSpelledAs(member.Name, name))
                continue;
            if (++given > 1)
                return null;
            if (member.Name == name && member.Value.ValueKind == kind)
                found = member.Value;
        }
        return found;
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
        var name = Member(record, member, JsonValueKind.String)?.GetString()?.Trim();
        return name is not null && IsReadable(name) ? name : null;
    }

    /// <summary>
    /// Whether a reader reads the name as it is written, so that comparing it compares what is read: it is in NFKC, holds
    /// a letter, and every character prints a visible glyph of its own or on the one before it. Letters, digits,
    /// punctuation and marks do; a space, a character that Unicode lets a reader ignore, a filler or a blank, a symbol
    /// and a control do not.
    /// </summary>
    static bool IsReadable(string name)
    {
        if (!Characters.IsNfkc(name))
            return false;
        var (letters, index) = (0, 0);
        foreach (var letter in name.EnumerateRunes())
        {
            if (Characters.IsIgnorable(letter.Value))
                return false;
            switch (Rune.GetUnicodeCategory(letter))
            {
                case UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                    or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter:
                    letters++;
                    break;
                case UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark
                    when index > 0:
                case UnicodeCategory.DecimalDigitNumber or UnicodeCategory.ConnectorPunctuation or UnicodeCategory.DashPunctuation
                    or UnicodeCategory.OpenPunctuation or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation
                    or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation:
                    break;
                default:
                    return false;
            }
            index++;
        }
        return letters > 0;
    }
}
