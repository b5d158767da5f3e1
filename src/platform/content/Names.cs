using System.Globalization;
using System.Text;

namespace Hedgerow.Platform;

/// <summary>
/// What a good name is, and how a written word is shown in a message. Names are told apart by eye, so a good name is
/// one or more words of visible characters (letters, marks, digits, punctuation and symbols) between single plain
/// spaces, each mark after the character that it is drawn upon, in NFKC, with its letters and digits of one alphabet and
/// no quotation mark. A control or format character,
/// another space or a break, a character that draws nothing, a letter of another alphabet that looks like one of this, or one
/// character written in two ways would make two names that read alike, or a message that splits or hides a word; a
/// quotation mark would read as where the name ends. Names of one kind that read alike are one name: those that differ
/// only in letter case, and those whose characters, each taken in lower case, read as the same, as a Cyrillic or a
/// Greek letter reads as the Latin one that it looks like, a katakana as a Han character, or one dash as another.
/// </summary>
public static class Names
{
    const string GoodName = "a name is words of visible characters (letters, marks, digits, punctuation, symbols) between single spaces";
    const string Plain = "a name is written in NFKC, the one form of each character that reads as it";
    /// <summary>Why a name given again in other capitals is refused.</summary>
    const string OneInAnyCase = "names that differ only in letter case are one name";

    const string OneAlphabet =
        "the letters and digits of a name are of one alphabet, though Han may stand with kana, Hangul or Bopomofo, and Latin with those, "
        + "and the digits 0 to 9 stand with any";

    const string OneAsRead = "names that read alike are one name";

    /// <summary>
    /// Compares names as a reader tells them apart, to whom names that read alike are one, as are those that differ only
    /// in letter case.
    /// </summary>
    public static IEqualityComparer<string> Comparer { get; } = new AsRead();

    /// <summary>What is wrong with <paramref name="name"/> as a name, if anything.</summary>
    public static string? Problem(string name) => Problem(name, glyphs: null);

    /// <summary>
    /// What is wrong with <paramref name="name"/> as a name, if anything, where it is also to hold nothing that the
    /// <paramref name="glyphs"/> that the game draws text with, if given, draw as a blank.
    /// </summary>
    public static string? Problem(string name, IGlyphs? glyphs)
    {
        if (Unseen(name, glyphs) is { } character)
            return $"the name {Quoted(name, point => IsUnseen(point, glyphs))} holds {Describe(character)}; {GoodName}";
        if (!IsSpacedAsWords(name))
            return $"the name {Quoted(name)} is empty, or has a space at an end or two together; {GoodName}";
        if (MarkBeginningAWord(name) is { } mark)
            return $"the name {Quoted(name, point => point == mark)} begins a word with U+{mark:X4}, a mark, which is drawn upon the "
                + $"character before it; {GoodName}, each mark after the character that it is drawn upon";
        // YAML takes a quoted heading's quotes for its bounds, and a plain heading's as part of the name.
        if (name.AsSpan().IndexOfAny('"', '\'') >= 0)
            return $"the name {Quoted(name)} holds a quotation mark; a name holds no \" or ', which would read as where it begins or ends";
        // Each character that NFKC would write otherwise is shown by its number, as it reads like the one it would be.
        if (Characters.NotNfkcAt(name) is { } unplain)
            return $"the name {Quoted(name, Characters.MayBeWrittenOtherwise)} holds U+{unplain:X4}, which NFKC may write otherwise; {Plain}";
        if (Characters.MixedAlphabetAt(name) is not var (letter, first, other))
            return null;
        var digit = Rune.GetUnicodeCategory(new Rune(letter)) == UnicodeCategory.DecimalDigitNumber ? $", a digit of {other}" : "";
        return $"the name {Quoted(name)} mixes {first} with {other} at U+{letter:X4}{digit}; {OneAlphabet}";
    }

    /// <summary>That <paramref name="name"/> is given again, given first as <paramref name="first"/> at <paramref name="at"/>.</summary>
    public static string GivenTwice(string name, string first, Source at) => name == first
        ? $"{name} is already defined at {at}"
        : $"{name} is already defined at {at}, as {first}; {WhyOne(name, first)}";

    /// <summary>Why <paramref name="name"/> is one name with <paramref name="first"/>, which reads alike but is written otherwise.</summary>
    public static string WhyOne(string name, string first) =>
        ReadsAs(name, first) is { } otherwise ? $"{otherwise}, and {OneAsRead}" : OneInAnyCase;

    /// <summary>
    /// What is told of <paramref name="name"/>, which names nothing of its kind, where <paramref name="alike"/> of that
    /// kind reads alike: a reference finds only the name as it is written, as an entry is defined once as written.
    /// </summary>
    public static string ReadsAlike(string kind, string name, string alike) =>
        $"; {kind} {Shown(alike)} reads alike{(ReadsAs(name, alike) is { } otherwise ? $" ({otherwise})" : "")}, but a name is given as it is defined";

    /// <summary>
    /// What is told of <paramref name="word"/>, which is none of the <paramref name="known"/> words of its kind, for a
    /// reader who cannot see why: the known word that reads alike, with the characters that differ by their numbers;
    /// else, where the word holds characters that are not what they seem (ones that NFKC writes otherwise, or letters of
    /// another alphabet than its first), the word with those by their numbers, and the known word that has others only
    /// there, if one does; else nothing.
    /// </summary>
    public static string Unknown(string kind, string word, IEnumerable<string> known)
    {
        foreach (var other in known)
        {
            if (Comparer.Equals(word, other))
                return ReadsAlike(kind, word, other);
        }
        Func<int, bool> unseemly;
        string told;
        if (Characters.NotNfkcAt(word) is { } unplain)
            (unseemly, told) = (Characters.MayBeWrittenOtherwise, $"holds U+{unplain:X4}, which NFKC may write otherwise");
        else if (Characters.MixedAlphabetAt(word) is var (letter, first, alphabet))
            (unseemly, told) = (point => Characters.OfOneAlphabet(point, letter), $"mixes {first} with {alphabet} at U+{letter:X4}");
        else
            return "";
        var these = word.EnumerateRunes().ToArray();
        foreach (var other in known)
        {
            var those = other.EnumerateRunes().ToArray();
            if (those.Length != these.Length)
                continue;
            var differ = Enumerable.Range(0, these.Length).Where(at => Characters.Folded(these[at]) != Characters.Folded(those[at])).ToArray();
            if (differ.Length > 0 && differ.All(at => unseemly(these[at].Value)))
                return $"; {Quoted(word, unseemly)} {told}, where {kind} {Shown(other)} has {string.Join(' ', differ.Select(at => $"U+{those[at].Value:X4}"))}";
        }
        return $"; {Quoted(word, unseemly)} {told}";
    }

    /// <summary>
    /// What <paramref name="name"/> holds that <paramref name="other"/>, which reads alike, holds otherwise, by the
    /// characters' numbers, as they look alike: "U+2212 reads as U+002D"; null where the two differ only in letter case.
    /// </summary>
    static string? ReadsAs(string name, string other)
    {
        int[] these = [.. name.EnumerateRunes().Select(Small)], those = [.. other.EnumerateRunes().Select(Small)];
        var before = 0;
        while (before < these.Length && before < those.Length && these[before] == those[before])
            before++;
        var after = 0;
        while (after < these.Length - before && after < those.Length - before && these[^(after + 1)] == those[^(after + 1)])
            after++;
        if (before == these.Length && before == those.Length)
            return null;
        return $"{Numbered(name, before, after)} {(these.Length - before - after == 1 ? "reads" : "read")} as {Numbered(other, before, after)}";
    }

    /// <summary>
    /// The character in small letters, by which a message tells what two names that read alike hold otherwise: the
    /// dotless i is told there as itself, though it reads as i.
    /// </summary>
    static int Small(Rune character) => Rune.ToLowerInvariant(character).Value;

    /// <summary>The characters of the text by their numbers, less so many at its start and at its end.</summary>
    static string Numbered(string text, int start, int end)
    {
        var characters = text.EnumerateRunes().Select(character => $"U+{character.Value:X4}").ToArray();
        return characters.Length - start - end > 0 ? string.Join(' ', characters[start..^end]) : "nothing";
    }

    /// <summary>The name as written at <paramref name="source"/>, refused there unless it is a good one.</summary>
    public static string Checked(string name, Source source) => Problem(name) is { } problem ? throw source.Error(problem) : name;

    /// <summary>
    /// A word as a message shows it: as it is if every character of it can be seen and its spaces stand singly between
    /// words, else quoted, as a space at an end or beside another would read as part of the message.
    /// </summary>
    public static string Shown(string word) => Unseen(word) is null && IsSpacedAsWords(word) ? word : Quoted(word);

    /// <summary>Whether the text is one or more words between single spaces, with none at either end.</summary>
    static bool IsSpacedAsWords(string text) =>
        text.Length > 0 && !text.StartsWith(' ') && !text.EndsWith(' ') && !text.Contains("  ", StringComparison.Ordinal);

    /// <summary>A mark that begins the name or a word of it, and so has no character before it to be drawn upon.</summary>
    static int? MarkBeginningAWord(string name)
    {
        for (var at = 0; at < name.Length; at = name.IndexOf(' ', at) is >= 0 and var space ? space + 1 : name.Length)
        {
            if (CharUnicodeInfo.GetUnicodeCategory(name, at)
                is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark)
                return char.ConvertToUtf32(name, at);
        }
        return null;
    }

    /// <summary>The first character of <paramref name="word"/> that cannot be seen, other than a plain space.</summary>
    public static int? Unseen(string word) => Unseen(word, glyphs: null);

    static int? Unseen(string word, IGlyphs? glyphs)
    {
        foreach (var character in CodePoints(word))
        {
            if (IsUnseen(character, glyphs))
                return character;
        }
        return null;
    }

    /// <summary>
    /// Whether a reader cannot see the character, other than a plain space: what Unicode says draws nothing, and what the
    /// <paramref name="glyphs"/> that the game draws text with, if given, draw as a blank.
    /// </summary>
    public static bool IsUnseen(int character, IGlyphs? glyphs) =>
        character != ' ' && (!IsVisible(character) || (character < 0x10000 && glyphs?.IsBlank((char)character) == true));

    /// <summary>A word in double quotes, with what cannot be seen written as a YAML escape, so that it can be found and typed.</summary>
    public static string Quoted(string word) => Quoted(word, escaped: static _ => false);

    /// <summary>A word quoted as <see cref="Quoted(string)"/> does, with the <paramref name="escaped"/> characters also written as escapes.</summary>
    static string Quoted(string word, Func<int, bool> escaped)
    {
        var quoted = new StringBuilder("\"");
        foreach (var character in CodePoints(word))
        {
            quoted.Append(character switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\t' => "\\t",
                '\r' => "\\r",
                0 => "\\0",
                ' ' => " ",
                _ when IsVisible(character) && !escaped(character) => char.ConvertFromUtf32(character),
                < 0x10000 => $"\\u{character:X4}",
                _ => $"\\U{character:X8}",
            });
        }
        return quoted.Append('"').ToString();
    }

    /// <summary>A character by its number and what it is, as in "U+200F (a right-to-left mark)".</summary>
    public static string Describe(int character) => $"U+{character:X4} ({KindOf(character)})";

    /// <summary>The characters of a text, each half of a pair that makes none standing for itself.</summary>
    static IEnumerable<int> CodePoints(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsSurrogatePair(text, i))
                yield return char.ConvertToUtf32(text[i], text[++i]);
            else
                yield return text[i];
        }
    }

    static bool IsVisible(int character) =>
        CharUnicodeInfo.GetUnicodeCategory(character) switch
        {
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned or UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator => false,
            _ => !Characters.IsIgnorable(character),
        };

    static string KindOf(int character) => character switch
    {
        0 => "a NUL",
        '\t' => "a tab",
        '\n' or '\r' or 0x2028 or 0x2029 => "a line break",
        ' ' => "a space",
        0xA0 => "a no-break space",
        0xAD => "a soft hyphen",
        0x200B => "a zero-width space",
        0x200E => "a left-to-right mark",
        0x200F => "a right-to-left mark",
        0xFEFF => "a byte-order mark",
        _ => CharUnicodeInfo.GetUnicodeCategory(character) switch
        {
            UnicodeCategory.Surrogate => "half of a pair that makes no character",
            UnicodeCategory.Control => "a control character",
            UnicodeCategory.Format => "an invisible format character",
            UnicodeCategory.SpaceSeparator => "a space other than the plain one",
            UnicodeCategory.PrivateUse => "a private-use character",
            UnicodeCategory.OtherNotAssigned => "an unassigned character",
            _ => "a character that draws nothing",
        },
    };

    /// <summary>Tells names apart by what their characters read as, so that names that read alike are one.</summary>
    sealed class AsRead : IEqualityComparer<string>
    {
        public bool Equals(string? x, string? y)
        {
            if (string.Equals(x, y, StringComparison.Ordinal))
                return true;
            if (x is null || y is null)
                return false;
            var first = new Characters.Reading(x);
            var second = new Characters.Reading(y);
            while (true)
            {
                var more = first.Next(out var one);
                if (more != second.Next(out var other) || one != other)
                    return false;
                if (!more)
                    return true;
            }
        }

        public int GetHashCode(string name)
        {
            var hash = new HashCode();
            var reading = new Characters.Reading(name);
            while (reading.Next(out var character))
                hash.Add(character);
            return hash.ToHashCode();
        }
    }
}
