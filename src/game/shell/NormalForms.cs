namespace Hedgerow.Game;

/// <summary>
/// Whether a text is in NFKC, the form that folds each look-alike and compatibility character into the one it is read
/// as. The runtime is built without the Unicode library that would normalise a text, so this only tells, from tables.
/// </summary>
public static partial class NormalForms
{
    /// <summary>
    /// Whether NFKC leaves the text as it is. It errs towards no: a character that may compose with the one before it,
    /// and two of a combining class other than 0 in a row, count as a change whether or not they make one, and so does a
    /// character assigned after the version of Unicode that the tables were written from.
    /// </summary>
    public static bool IsNfkc(string text)
    {
        var afterCombining = false;
        foreach (var letter in text.EnumerateRunes())
        {
            var combining = Holds(Combining, letter.Value);
            if (Holds(Unstable, letter.Value) || Holds(Composing, letter.Value) || Holds(Unknown, letter.Value)
                || (combining && afterCombining))
                return false;
            afterCombining = combining;
        }
        return true;
    }

    /// <summary>Whether the sorted ranges, given as first and last code point in turn, hold the code point.</summary>
    public static bool Holds(int[] ranges, int point)
    {
        var (low, high) = (0, (ranges.Length / 2) - 1);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (point < ranges[2 * middle])
                high = middle - 1;
            else if (point > ranges[(2 * middle) + 1])
                low = middle + 1;
            else
                return true;
        }
        return false;
    }
}
