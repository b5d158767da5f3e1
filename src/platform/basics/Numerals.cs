using System.Globalization;

namespace Hedgerow.Platform;

/// <summary>Numbers as text, the same in every locale.</summary>
public static class Numerals
{
    static readonly string[] Counters = [.. Enumerable.Range(0, 10_000).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    /// <summary>Counters change during a tick, which must not allocate, so their texts are made in advance.</summary>
    public static string Of(int number) =>
        (uint)number < Counters.Length ? Counters[number] : number.ToString(CultureInfo.InvariantCulture);

    public static string Of(float number) => number.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>Accepts finite decimal numbers only, with no NUL after them (see <see cref="TryParseDouble"/>).</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out float number)
    {
        number = 0;
        return !text.Contains('\0') && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number)
            && float.IsFinite(number);
    }

    /// <summary>
    /// Accepts finite decimal numbers only, also those too large for a float. The runtime reads a number with NULs after
    /// it as the number; here it is none, as a reader does not see the NULs.
    /// </summary>
    public static bool TryParseDouble(ReadOnlySpan<char> text, out double number)
    {
        number = 0;
        return !text.Contains('\0') && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number)
            && double.IsFinite(number);
    }
}
