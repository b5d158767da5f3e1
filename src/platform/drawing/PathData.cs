namespace Hedgerow.Platform;

/// <summary>
/// Reads the commands and numbers of a path's "d" by the rules of SVG. The rasteriser stops at the first thing that it
/// cannot read and draws what came before, or nothing, so a slip would only show as a piece cut short or missing.
/// </summary>
internal static class PathData
{
    /// <summary>Why the rasteriser would not draw the whole path, or null.</summary>
    public static string? ProblemWith(string data)
    {
        var at = 0;
        SkipSeparators(data, ref at);
        if (at < data.Length && data[at] is not ('M' or 'm'))
            return "a path begins with M";
        while (at < data.Length)
        {
            var command = data[at++];
            var arity = NumbersOf(command);
            if (arity < 0)
                return $"{ValueReader.TokenAt(data, at - 1)} is no path command";
            var count = 0;
            for (SkipSeparators(data, ref at); at < data.Length && NumbersOf(data[at]) < 0; SkipSeparators(data, ref at))
            {
                var from = at;
                if (IsArcFlag(command, count) && !ReadFlag(data, ref at))
                    return $"{ValueReader.TokenAt(data, from)} is no arc flag, 0 or 1";
                if (!IsArcFlag(command, count) && !ReadNumber(data, ref at))
                    return $"{ValueReader.TokenAt(data, from)} is no number";
                if (!IsArcFlag(command, count) && ValueReader.ProblemWith(data.AsSpan(from, at - from), out _) is { } problem)
                    return problem;
                count++;
            }
            if (arity == 0 ? count > 0 : count == 0 || count % arity != 0)
                return arity == 0 ? $"{command} takes no numbers" : $"{command} takes {arity} numbers at a time";
        }
        return null;
    }

    /// <summary>How many numbers each step of the command takes; -1 for a letter that is no command.</summary>
    static int NumbersOf(char command) => char.ToUpperInvariant(command) switch
    {
        'Z' => 0,
        'H' or 'V' => 1,
        'M' or 'L' or 'T' => 2,
        'S' or 'Q' => 4,
        'C' => 6,
        'A' => 7,
        _ => -1,
    };

    /// <summary>An arc's fourth and fifth numbers are flags, a single 0 or 1 that needs nothing to part it from the next.</summary>
    static bool IsArcFlag(char command, int index) => command is 'A' or 'a' && index % 7 is 3 or 4;

    static bool ReadFlag(string data, ref int at)
    {
        if (data[at] is not ('0' or '1'))
            return false;
        at++;
        return true;
    }

    static bool ReadNumber(string data, ref int at)
    {
        if (data[at] is '+' or '-')
            at++;
        var digits = SkipDigits(data, ref at);
        if (at < data.Length && data[at] == '.')
        {
            at++;
            digits += SkipDigits(data, ref at);
        }
        if (digits == 0)
            return false;
        if (at < data.Length && data[at] is 'e' or 'E')
        {
            at++;
            if (at < data.Length && data[at] is '+' or '-')
                at++;
            return SkipDigits(data, ref at) > 0;
        }
        return true;
    }

    static int SkipDigits(string data, ref int at)
    {
        var from = at;
        while (at < data.Length && char.IsAsciiDigit(data[at]))
            at++;
        return at - from;
    }

    static void SkipSeparators(string data, ref int at)
    {
        while (at < data.Length && (char.IsWhiteSpace(data[at]) || data[at] == ','))
            at++;
    }
}
