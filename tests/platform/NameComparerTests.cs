namespace Hedgerow.Tests;

/// <summary>Names are told apart as a reader tells them apart: those that read alike are one, whatever their case.</summary>
public sealed class NameComparerTests
{
    static readonly IEqualityComparer<string> Comparer = Names.Comparer;

    public static TheoryData<string, string, bool> Pairs => new()
    {
        { "\u529B\u91CF", "\u30AB\u91CF", true },
        { "\u0410\u0412\u0421", "ABC", true },
        { "\u0391\u0392\u0395", "abe", true },
        { "\u53D1\u5C04-1", "\u53D1\u5C04\u20101", true },
        { "\u53D1\u5C04\u20101", "\u53D1\u5C04\u22121", true },
        { "\u53D1\u5C04-1", "\u53D1\u5C04\u22121", true },
        { "wave1", "WAVEL", true },
        { "BOOM", "boom", true },
        { "\u03A3\u039F\u03A6\u038A\u0391", "\u03C3\u03BF\u03C6\u03AF\u03B1", true },
        { "com", "corn", true },
        // A small letter that itself passes for one of another alphabet reads as it, whatever its capital reads as.
        { "R\u0456g", "rig", true },
        { "\u0456", "I", true },
        // The dotless small i and the dotted capital I read as i, as Unicode's capitals and small letters have them.
        { "ab\u0131", "abi", true },
        { "ab\u0131", "ABI", true },
        { "\u0130y", "iy", true },
        // A syllable reads as its letters, however they are written.
        { "\uAC01", "\uAC00\u11A8", true },
        { "boom", "bomb", false },
        { "caf\u00E9", "cafe", false },
        { "\u8C4C\u8C46\u5C04\u624B", "\u5BD2\u51B0\u5C04\u624B", false },
        { "\uBC1C\uC0AC", "\uBC1C\uC790", false },
        { "wave1", "wave", false },
        { "\u53D1\u5C04", "\u53D1\u5C04 1", false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Names_are_one_where_they_read_alike_and_hash_alike_when_they_are(string one, string other, bool alike)
    {
        Assert.Equal(alike, Comparer.Equals(one, other));
        Assert.Equal(alike, Comparer.Equals(other, one));
        if (alike)
            Assert.Equal(Comparer.GetHashCode(one), Comparer.GetHashCode(other));
    }

    [Fact]
    public void Names_that_differ_only_in_letter_case_are_one_for_every_character()
    {
        List<string> apart = [];
        for (var point = 0; point <= 0x10FFFF; point++)
        {
            if (point is >= 0xD800 and <= 0xDFFF)
                continue;
            var character = char.ConvertFromUtf32(point);
            foreach (var cased in (string[])[character.ToUpperInvariant(), character.ToLowerInvariant()])
            {
                if (string.Equals(character, cased, StringComparison.OrdinalIgnoreCase)
                    && (!Comparer.Equals(character, cased) || Comparer.GetHashCode(character) != Comparer.GetHashCode(cased)))
                    apart.Add($"U+{point:X4}");
            }
        }
        Assert.Empty(apart);
    }

    [Fact]
    public void Telling_names_apart_allocates_nothing()
    {
        string[] names = ["\u8C4C\u8C46\u5C04\u624B", "\u53D1\u5C04\u22121", "wave1", "\uAC01\uBC1C", "ABC", "\u0410\u0412\u0421"];
        Comparer.GetHashCode(names[0]);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var (alike, hashes) = (0, 0);
        foreach (var one in names)
        {
            hashes ^= Comparer.GetHashCode(one);
            foreach (var other in names)
                alike += Comparer.Equals(one, other) ? 1 : 0;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(names.Length + 2, alike);
    }
}
