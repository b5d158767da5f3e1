using System.Text;

namespace Hedgerow.Game;

/// <summary>
/// The place names of the lookup's reply, read as a reader reads them. A name is plain when it is written as the lookup
/// writes names: in Chinese characters alone, as 天津市, or in words of Latin letters alone joined by single spaces,
/// hyphens or apostrophes, as Saint-Étienne; in NFKC, with nothing around or within it: no space at either end, digit,
/// bracket, stop, symbol or mark. Only a plain name is read at all.
/// </summary>
public static class PlaceNames
{
    /// <summary>
    /// The Latin letters that a plain name may hold beside the plain ones: each plain letter before its forms with marks,
    /// which are read as it, and the letters that stand alone.
    /// </summary>
    static readonly string[] Marked =
    [
        "aàáâãäåāăąǎǟǡǻȁȃȧạảấầẩẫậắằẳẵặ", "cçćĉċč", "dďđ", "eèéêëēĕėęěȅȇȩẹẻẽếềểễệ", "gĝğġģǧǵ", "hĥħ",
        "iìíîïĩīĭįıǐȉȋịỉ", "jĵǰ", "kķĸǩ", "lĺļľŀł", "nñńņňŋǹ", "oòóôõöøōŏőǒǫǭǿȍȏȯȱọỏốồổỗộớờởỡợơ", "rŕŗřȑȓ",
        "sśŝşšș", "tţťŧț", "uùúûüũūŭůűųǔǖǘǚǜȕȗụủứừửữựư", "wŵẁẃẅ", "yýÿŷȳỳỵỷỹ", "zźżžƶ", "æ", "œ", "ß", "þ", "ð",
    ];

    /// <summary>Traditional and variant forms of the characters that the shielded names are written in, each after its own.</summary>
    static readonly string[] Variants = ["广廣広", "东東", "门門", "厦廈", "京亰", "苏蘇蘓甦", "长長镸", "庆慶", "汉漢", "圳甽", "西覀", "上丄"];

    /// <summary>
    /// Whether the name names the listed place: read as a reader reads it, it holds the place's core, its name without the
    /// 省 or 市 at its end: in Chinese characters, also after a country or before a district, with each traditional or
    /// variant form read as the listed character; in Latin letters, as one of the core's spellings.
    /// </summary>
    public static bool Holds(string name, string listed, IEnumerable<string> spellings)
    {
        var core = listed.TrimEnd('省', '市');
        return IsHan(name)
            ? string.Concat(name.EnumerateRunes().Select(Listed)).Contains(core, StringComparison.Ordinal)
            : spellings.Any(Letters(name).Contains);
    }

    /// <summary>Whether the name is written plainly; the summary of the class tells how.</summary>
    public static bool IsPlain(string name) =>
        Characters.IsNfkc(name) && (IsHan(name) || name.Split(' ', '-', '\'', '\u2019').All(word => word.Length > 0 && word.All(IsLatin)));

    /// <summary>Whether the name is of Chinese characters alone: the unified ideographs and their extensions.</summary>
    static bool IsHan(string name) => name.Length > 0 && name.EnumerateRunes().All(letter => Rune.IsLetter(letter)
        && letter.Value is >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0x20000 and <= 0x2F7FF or >= 0x30000 and <= 0x3FFFF);

    static bool IsLatin(char letter) => Read(char.ToLowerInvariant(letter)) is not null;

    /// <summary>The plain letter that a Latin letter in lower case is read as; null for any other character.</summary>
    static char? Read(char letter) =>
        char.IsAsciiLetterLower(letter) ? letter : Marked.FirstOrDefault(forms => forms.Contains(letter, StringComparison.Ordinal))?[0];

    static string Listed(Rune letter) =>
        Variants.FirstOrDefault(forms => forms.IndexOf(letter.ToString(), 1, StringComparison.Ordinal) > 0) is { } forms
            ? forms[..1]
            : letter.ToString();

    /// <summary>The name's letters in lower case and without their marks, the words run together.</summary>
    static string Letters(string name) => string.Concat(name.ToLowerInvariant().Select(Read).OfType<char>());
}
