using System.Text;

namespace Hedgerow.Platform;

/// <summary>
/// What Unicode tells of the characters of a name: whether a text is in NFKC, the form that folds each look-alike and
/// compatibility character into the one it is read as; which characters a reader ignores; which alphabet a letter is
/// of; and what a character reads as, beside the letters of other alphabets and the signs that it looks like. The
/// runtime is built without the Unicode library that would tell, so this reads tables written for it.
/// </summary>
public static partial class Characters
{
    /// <summary>How Hangul syllables are numbered: by their leading letter, then their vowel, then their trailing letter.</summary>
    const int HangulFirst = 0xAC00, HangulLast = 0xD7A3, LeadingLetters = 19, Vowels = 21, TrailingLetters = 28, VowelsAndTrailing = Vowels * TrailingLetters;

    const int FirstLeading = 0x1100, FirstVowel = 0x1161, TrailingBefore = 0x11A7;

    /// <summary>
    /// The first character at which NFKC changes the text, or null if it leaves the text as it is: one that NFKC writes
    /// otherwise wherever it stands, a mark that stands before one of a lower combining class, which NFKC puts after it,
    /// or one of a run that NFKC composes otherwise. It errs towards a change only at a character assigned after the
    /// version of Unicode that the tables were written from.
    /// </summary>
    public static int? NotNfkcAt(string text)
    {
        // A run begins at a character that joins nothing before it; NFKC composes each run apart from the others.
        var (run, mayJoin, lastClass) = (0, false, 0);
        for (var at = 0; at < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(at), out var letter, out var width);
            var (point, joins, combining) = (letter.Value, Holds(Composing, letter.Value), ClassOf(letter.Value));
            var changes = Holds(Unstable, point) || Holds(Unknown, point) || (combining != 0 && lastClass > combining);
            if (changes || (!joins && combining == 0))
            {
                if (mayJoin && ComposedOtherwise(text.AsSpan(run, at - run)) is { } joined)
                    return joined;
                if (changes)
                    return point;
                (run, mayJoin) = (at, false);
            }
            mayJoin |= joins;
            lastClass = combining;
            at += width;
        }
        return mayJoin ? ComposedOtherwise(text.AsSpan(run)) : null;
    }

    public static bool IsNfkc(string text) => NotNfkcAt(text) is null;

    /// <summary>
    /// Whether NFKC may write the character otherwise, alone or beside another: a character that it changes, a mark, or
    /// one that may join the character before it.
    /// </summary>
    public static bool MayBeWrittenOtherwise(int point) =>
        Holds(Unstable, point) || Holds(Unknown, point) || Holds(Composing, point) || ClassOf(point) != 0;

    /// <summary>
    /// The first character of the run that may join the one before it, where NFKC, taking the run apart, putting its marks
    /// in order and composing it again, writes it otherwise; null where it writes it as it is. The run holds no marks out
    /// of order, so putting them in order moves each past no more than the marks that a character before it is taken
    /// apart into.
    /// </summary>
    static int? ComposedOtherwise(ReadOnlySpan<char> run)
    {
        List<int> written = [], points = [];
        foreach (var letter in run.EnumerateRunes())
        {
            written.Add(letter.Value);
            TakeApart(letter.Value, points);
        }
        for (var i = 1; i < points.Count; i++)
        {
            var combining = ClassOf(points[i]);
            for (var j = i; combining != 0 && j > 0 && ClassOf(points[j - 1]) > combining; j--)
                (points[j - 1], points[j]) = (points[j], points[j - 1]);
        }

        // A mark joins the last character of class 0 unless one between, left as it is, is of its class or higher.
        var (starter, lastClass, kept) = (0, ClassOf(points[0]) == 0 ? 0 : int.MaxValue, 1);
        for (var i = 1; i < points.Count; i++)
        {
            var (point, combining) = (points[i], ClassOf(points[i]));
            if ((lastClass < combining || lastClass == 0) && Composed(points[starter], point) is { } composite)
            {
                points[starter] = composite;
                continue;
            }
            if (combining == 0)
                starter = kept;
            lastClass = combining;
            points[kept++] = point;
        }
        points.RemoveRange(kept, points.Count - kept);
        if (points.SequenceEqual(written))
            return null;
        foreach (var point in written)
        {
            if (Holds(Composing, point))
                return point;
        }
        return written[0];
    }

    /// <summary>Adds the characters that the character is composed of, each taken apart in turn, or the character itself.</summary>
    static void TakeApart(int point, List<int> into)
    {
        if (point is >= HangulFirst and <= HangulLast)
        {
            var index = point - HangulFirst;
            into.Add(FirstLeading + (index / VowelsAndTrailing));
            into.Add(FirstVowel + (index % VowelsAndTrailing / TrailingLetters));
            if (index % TrailingLetters != 0)
                into.Add(TrailingBefore + (index % TrailingLetters));
            return;
        }
        if (Pairs.Apart.TryGetValue(point, out var pair))
        {
            TakeApart(pair.First, into);
            into.Add(pair.Second);
        }
        else
            into.Add(point);
    }

    /// <summary>What the two characters are composed into, if anything: a Hangul syllable by rule, any other by the table.</summary>
    static int? Composed(int first, int second)
    {
        if (first is >= FirstLeading and < FirstLeading + LeadingLetters && second is >= FirstVowel and < FirstVowel + Vowels)
            return HangulFirst + ((first - FirstLeading) * Vowels + (second - FirstVowel)) * TrailingLetters;
        if (first is >= HangulFirst and <= HangulLast && (first - HangulFirst) % TrailingLetters == 0
            && second is > TrailingBefore and < TrailingBefore + TrailingLetters)
            return first + (second - TrailingBefore);
        return Pairs.Together.TryGetValue((first, second), out var composite) ? composite : null;
    }

    /// <summary>
    /// The pairs that characters are composed of, by what each is composed into and the other way round; made when first
    /// needed, as few names hold a mark.
    /// </summary>
    static class Pairs
    {
        public static readonly Dictionary<int, (int First, int Second)> Apart = [];
        public static readonly Dictionary<(int, int), int> Together = [];

        static Pairs()
        {
            for (var at = 0; at < Decompositions.Length; at += 3)
            {
                Apart.Add(Decompositions[at], (Decompositions[at + 1], Decompositions[at + 2]));
                Together.Add((Decompositions[at + 1], Decompositions[at + 2]), Decompositions[at]);
            }
        }
    }

    /// <summary>The character's combining class: 0 for most, which marks of higher classes never move past.</summary>
    static int ClassOf(int point) => RangeOf(Classes, 3, point) is >= 0 and var at ? Classes[at + 2] : 0;

    /// <summary>Whether a reader may pass over the character as if it were not there, since it draws nothing.</summary>
    public static bool IsIgnorable(int character) => Holds(Ignorable, character);

    /// <summary>
    /// The first letter of the text whose alphabet may not stand with the alphabet of a letter before it, with the names
    /// of both. Han may stand with kana, with Hangul or with Bopomofo, and Latin with any of those; every other alphabet
    /// stands alone. A digit of an alphabet's own, as the Arabic-Indic ١ or the Devanagari १, is of that alphabet, as a
    /// reader of another does not read it as a digit but as a letter or a sign (١ as l); the digits 0 to 9, punctuation,
    /// symbols and marks that every alphabet shares belong to none.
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

    /// <summary>Whether the two characters are of one alphabet, or both of none.</summary>
    public static bool OfOneAlphabet(int one, int other) => AlphabetOf(one) == AlphabetOf(other);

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

    /// <summary>
    /// The characters of a text as a reader takes them, one at a time: each in lower case, and then as the characters
    /// that it reads as, a Hangul syllable as its letters. Two texts read alike where these are the same, and two that
    /// differ only in letter case always do. A character that reads as nothing but itself costs no more than a test of
    /// one bit, and nothing is allocated.
    /// </summary>
    public ref struct Reading(ReadOnlySpan<char> text)
    {
        readonly ReadOnlySpan<char> text = text;
        int at;

        /// <summary>The letters of a Hangul syllable still to be read, and how many of them there are.</summary>
        int second, third, queued;

        /// <summary>Where the rest of a reading of more than one character lies in <see cref="Readings"/>.</summary>
        int readingAt, readingLeft;

        /// <summary>The next character as read, or false at the end of the text.</summary>
        public bool Next(out int character)
        {
            while (true)
            {
                if (readingLeft > 0)
                {
                    readingLeft--;
                    character = Readings[readingAt++];
                    return true;
                }
                int next;
                if (queued > 0)
                    (next, second, third, queued) = (second, third, 0, queued - 1);
                else if (at < text.Length)
                {
                    next = Folded();
                    if (!MayReadOtherwise(next))
                    {
                        character = next;
                        return true;
                    }
                    if (next is >= HangulFirst and <= HangulLast)
                    {
                        // A syllable is the letters it is made of, which may stand alone in a name too.
                        var index = next - HangulFirst;
                        next = FirstLeading + (index / VowelsAndTrailing);
                        (second, third) = (FirstVowel + (index % VowelsAndTrailing / TrailingLetters), TrailingBefore + (index % TrailingLetters));
                        queued = index % TrailingLetters == 0 ? 1 : 2;
                    }
                }
                else
                {
                    character = 0;
                    return false;
                }
                var run = RangeOf(ReadsAs, 3, next);
                if (run < 0)
                {
                    character = next;
                    return true;
                }
                if (ReadsAs[run + 2] is >= 0 and var first)
                {
                    character = first + next - ReadsAs[run];
                    return true;
                }
                readingAt = ~ReadsAs[run + 2];
                readingLeft = Readings[readingAt++];
            }
        }

        /// <summary>The next character of the text in lower case, as it is once put in upper case.</summary>
        int Folded()
        {
            var unit = text[at++];
            if (unit < 0x80)
                return unit is >= 'A' and <= 'Z' ? unit | 0x20 : unit;
            if (char.IsHighSurrogate(unit) && at < text.Length && char.IsLowSurrogate(text[at]))
                return Characters.Folded(new Rune(unit, text[at++]));
            return Characters.Folded(new Rune(unit));
        }
    }

    /// <summary>
    /// The character in lower case, as it is once put in upper case, by Unicode's capitals and small letters: the
    /// dotless small i and the dotted capital I, which the invariant casing leaves as they are, are i.
    /// </summary>
    public static int Folded(Rune character) => character.Value is 0x130 or 0x131
        ? 'i'
        : Rune.ToLowerInvariant(Rune.ToUpperInvariant(character)).Value;

    /// <summary>Whether the character, in lower case, may read as something other than itself.</summary>
    static bool MayReadOtherwise(int character) =>
        character >= 0x10000 || (OtherwiseReading.Bits[character >> 6] & (1UL << character)) != 0;

    /// <summary>
    /// A bit for each character of the basic plane that reads as something else, or is a Hangul syllable; kept apart so
    /// that it is made after the tables that it is made from, which are written in another file.
    /// </summary>
    static class OtherwiseReading
    {
        public static readonly ulong[] Bits = Made();

        static ulong[] Made()
        {
            var bits = new ulong[0x10000 / 64];
            for (var run = 0; run < ReadsAs.Length && ReadsAs[run] < 0x10000; run += 3)
            {
                for (var character = ReadsAs[run]; character <= Math.Min(ReadsAs[run + 1], 0xFFFF); character++)
                    bits[character >> 6] |= 1UL << character;
            }
            for (var syllable = 0xAC00; syllable <= 0xD7A3; syllable++)
                bits[syllable >> 6] |= 1UL << syllable;
            return bits;
        }
    }
}
