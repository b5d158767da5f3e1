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
        var reader = new ValueReader(data);
        reader.SkipSpaces();
        if (!reader.AtEnd && reader.Next is not ('M' or 'm'))
            return "a path begins with M";
        while (!reader.AtEnd)
        {
            var command = reader.Next;
            var arity = NumbersOf(command);
            if (arity < 0)
                return $"{ValueReader.Shown(reader.Token())} is no path command";
            reader.Skip(command);
            var count = 0;
            for (reader.SkipSeparator(); !reader.AtEnd && NumbersOf(reader.Next) < 0; reader.SkipSeparator())
            {
                if ((IsArcFlag(command, count) ? Flag(ref reader) : reader.Number(out _)) is { } problem)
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

    static string? Flag(ref ValueReader reader) =>
        reader.Skip('0') || reader.Skip('1') ? null : $"{ValueReader.Shown(reader.Token())} is no arc flag, 0 or 1";
}
