namespace Hedgerow.Platform;

/// <summary>
/// What Unicode tells of the characters of a name: whether a text is in NFKC, the form that folds each look-alike and
/// compatibility character into the one it is read as; which characters a reader ignores; and which alphabet a letter
/// is of. The runtime is built without the Unicode library that would tell, so this reads tables written for it.
/// </summary>
public static partial class Characters
{
    /// <summary>
    /// The first character at which NFKC may change the text, or null if it leaves the text as it is. It errs towards a
    /// change: a character that may compose with the one before it, and two of a combining class other than 0 in a row,
    /// count as one whether or not they make one, and so does a character assigned after the version of Unicode that the
    /// tables were written from.
    /// </summary>
    public static int? NotNfkcAt(string text)
    {
        var afterCombining = false;
        foreach (var letter in text.EnumerateRunes())
        {
            var combining = Holds(Combining, letter.Value);
            if (Holds(Unstable, letter.Value) || Holds(Composing, letter.Value) || Holds(Unknown, letter.Value)
                || (combining && afterCombining))
                return letter.Value;
            afterCombining = combining;
        }
        return null;
    }

    public static bool IsNfkc(string text) => NotNfkcAt(text) is null;

    /// <summary>Whether a reader may pass over the character as if it were not there, since it draws nothing.</summary>
    public static bool IsIgnorable(int character) => Holds(Ignorable, character);

    /// <summary>
    /// The first letter of the text whose alphabet may not stand with the alphabet of a letter before it, with the names
    /// of both. Han may stand with kana, with Hangul or with Bopomofo, and Latin with any of those; every other alphabet
    /// stands alone. Digits, punctuation, symbols and marks that every alphabet shares belong to none.
    /// </summary>
    public static (int Letter, string First, string Other)? MixedAlphabetAt(string text)
    {
        var (first, together) = (0, 0);
        foreach (var letter in text.EnumerateRunes())
        {
            var alphabet = AlphabetOf(letter.Value);
            if (alphabet == 0 || alphabet == first)
                continue;
            if (first == 0)
                (first, together) = (alphabet, WritingsOf(alphabet));
            else if ((together &= WritingsOf(alphabet)) == 0)
                return (letter.Value, AlphabetNames[first - 1], AlphabetNames[alphabet - 1]);
        }
        return null;
    }

    /// <summary>Whether the sorted ranges, given as first and last code point in turn, hold the code point.</summary>
    static bool Holds(int[] ranges, int point) => RangeOf(ranges, 2, point) >= 0;

    /// <summary>The number of the alphabet that the character belongs to, from 1, or 0 for none.</summary>
    static int AlphabetOf(int point) => RangeOf(Alphabets, 3, point) is >= 0 and var at ? Alphabets[at + 2] : 0;

    /// <summary>
    /// The writings, one bit each, that an alphabet takes part in: Japanese, Chinese with Bopomofo, and Korean. Two
    /// alphabets may stand together when they share one.
    /// </summary>
    static int WritingsOf(int alphabet) => alphabet switch
    {
        Latin or Han => 0b111,
        Hiragana or Katakana => 0b001,
        Bopomofo => 0b010,
        Hangul => 0b100,
        _ => 0,
    };

    /// <summary>
    /// Where the run that holds the point starts, in sorted runs of <paramref name="width"/> numbers that each begin with
    /// their first and last code point; -1 if none does.
    /// </summary>
    static int RangeOf(int[] runs, int width, int point)
    {
        var (low, high) = (0, (runs.Length / width) - 1);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (point < runs[width * middle])
                high = middle - 1;
            else if (point > runs[(width * middle) + 1])
                low = middle + 1;
            else
                return width * middle;
        }
        return -1;
    }
}
