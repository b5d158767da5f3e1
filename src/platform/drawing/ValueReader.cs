using System.Globalization;

namespace Hedgerow.Platform;

/// <summary>
/// Reads the numbers of a drawing's values by one rule: a number is written as SVG writes it (a sign, digits with or
/// without a point, an exponent) and lies within <see cref="Largest"/> of 0, or within the narrower range that its
/// attribute gives. Each read gives the reason it failed, naming what it read, or null.
/// </summary>
internal ref struct ValueReader(string text)
{
    /// <summary>
    /// Far past the <see cref="Picture.Reach"/> of any picture, and near enough that a float still places a shape within a
    /// small part of a pixel; the rasteriser draws nothing of a shape whose numbers overflow.
    /// </summary>
    public const double Largest = 100_000;

    /// <summary>Enough of a value to find it by in its line.</summary>
    const int LongestShown = 60;

    int at;

    public readonly bool AtEnd => at >= text.Length;

    public readonly char Next => text[at];

    public readonly bool StartsNumber => !AtEnd && (char.IsAsciiDigit(Next) || Next is '+' or '-' or '.');

    public bool Skip(char expected)
    {
        if (AtEnd || Next != expected)
            return false;
        at++;
        return true;
    }

    public bool Skip(string expected)
    {
        if (!text.AsSpan(at).StartsWith(expected, StringComparison.Ordinal))
            return false;
        at += expected.Length;
        return true;
    }

    public void SkipSpaces()
    {
        while (!AtEnd && char.IsWhiteSpace(Next))
            at++;
    }

    /// <summary>Spaces with at most one comma among them, which is how SVG parts the numbers of a list.</summary>
    public void SkipSeparator()
    {
        SkipSpaces();
        if (Skip(','))
            SkipSpaces();
    }

    /// <summary>The letters of a name, such as a function's or a path command's.</summary>
    public string Word()
    {
        var from = at;
        while (!AtEnd && char.IsAsciiLetter(Next))
            at++;
        return text[from..at];
    }

    /// <summary>What is left from here to the next separator, to name in a message.</summary>
    public readonly string Token() => TokenAt(text, at);

    /// <summary>What the text holds from the place to the next separator, to name in a message.</summary>
    public static string TokenAt(string text, int at)
    {
        var end = text.AsSpan(at).IndexOfAny(TokenEnds);
        return Shown(end < 0 ? text[at..] : text.Substring(at, end));
    }

    /// <summary>
    /// Why no number stands at the place: what stands there instead, or, where a separator stands, that one is missing
    /// before it, named with what follows it.
    /// </summary>
    public static string NoNumberAt(string text, int at)
    {
        if (TokenAt(text, at) is { Length: > 0 } token)
            return $"{token} is no number";
        if (at >= text.Length)
            return "a number is missing at the end";
        var end = text.AsSpan(at + 1).IndexOfAny(TokenEnds);
        return $"a number is missing before \"{Shown(end < 0 ? text[at..] : text.Substring(at, end + 1))}\"";
    }

    const string TokenEnds = " \t\r\n,;()";

    /// <summary>Why the number, written as SVG writes one, breaks the rule, or null.</summary>
    public static string? ProblemWith(ReadOnlySpan<char> written, out double number, double lowest = -Largest, double highest = Largest)
    {
        number = double.Parse(written, NumberStyles.Float, CultureInfo.InvariantCulture);
        return number >= lowest && number <= highest ? null : Outside(written, lowest, highest);
    }

    static string Outside(ReadOnlySpan<char> written, double lowest, double highest) =>
        $"{Shown(written.ToString())} lies outside {Of(lowest)} to {Of(highest)}";

    /// <summary>How many numbers a list holds, as far as they can be read.</summary>
    public static int CountIn(string text)
    {
        var reader = new ValueReader(text);
        var count = 0;
        for (reader.SkipSpaces(); !reader.AtEnd && reader.Number(out _) is null; reader.SkipSeparator())
            count++;
        return count;
    }

    /// <summary>Reads one number within the range, or says why there is none.</summary>
    public string? Number(out double number, double lowest = -Largest, double highest = Largest)
    {
        number = 0;
        var from = at;
        if (!AtEnd && Next is '+' or '-')
            at++;
        var digits = SkipDigits();
        if (Skip('.'))
            digits += SkipDigits();
        if (digits == 0)
        {
            at = from;
            return NoNumberAt(text, at);
        }
        if (!AtEnd && Next is 'e' or 'E' && at + 1 < text.Length && (char.IsAsciiDigit(text[at + 1])
            || (text[at + 1] is '+' or '-' && at + 2 < text.Length && char.IsAsciiDigit(text[at + 2]))))
        {
            at += 2;
            SkipDigits();
        }
        return ProblemWith(text.AsSpan(from, at - from), out number, lowest, highest);
    }

    /// <summary>The numbers of a list, as far as they can be read.</summary>
    public static List<double> NumbersIn(string text)
    {
        var reader = new ValueReader(text);
        List<double> numbers = [];
        for (reader.SkipSpaces(); !reader.AtEnd && reader.Number(out var number) is null; reader.SkipSeparator())
            numbers.Add(number);
        return numbers;
    }

    /// <summary>
    /// Reads the rest as one number, with one of the units if any are given. Its form comes before its range, so that
    /// a unit that the value does not take is named as the mistake rather than the number that it scales.
    /// </summary>
    public string? Whole(out double number, double lowest, double highest, params ReadOnlySpan<string> units)
    {
        var from = at;
        SkipSpaces();
        var start = at;
        if (Number(out number, double.NegativeInfinity, double.PositiveInfinity) is { } problem)
            return problem;
        var end = at;
        foreach (var unit in units)
        {
            if (Skip(unit))
                break;
        }
        var written = at;
        SkipSpaces();
        if (AtEnd)
            return number >= lowest && number <= highest ? null : Outside(text.AsSpan(start, end - start), lowest, highest);
        var percentage = text.AsSpan(end).Trim().SequenceEqual("%");
        at = from;
        SkipSpaces();
        if (percentage)
            return $"{Token()} is a percentage; write a number from {Of(lowest)} to {Of(highest)}";
        // What stands up to a separator may be a whole number, which what follows it is no part of.
        return Token() is var token && token.Length == written - start
            ? $"{token} is a number followed by \"{Shown(text[written..].Trim())}\", which is not part of it"
            : $"{token} is no number";
    }

    public static string Of(double number) => number.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>A long value is named by its start.</summary>
    public static string Shown(string value) => value.Length <= LongestShown ? value : string.Concat(value.AsSpan(0, LongestShown), "…");

    int SkipDigits()
    {
        var from = at;
        while (!AtEnd && char.IsAsciiDigit(Next))
            at++;
        return at - from;
    }
}
