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

    /// <summary>Accepts finite decimal numbers only.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    /// <summary>Accepts finite decimal numbers only, also those too large for a float.</summary>
    public static bool TryParseDouble(ReadOnlySpan<char> text, out double number) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && double.IsFinite(number);
}
