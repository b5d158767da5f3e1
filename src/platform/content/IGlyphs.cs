namespace Hedgerow.Platform;

/// <summary>What the fonts that the game draws its text with tell of each character.</summary>
public interface IGlyphs
{
    /// <summary>The width of the character as drawn, at text size 1.</summary>
    float WidthOf(char glyph);

    /// <summary>
    /// Whether a font has the character and draws it with no ink, as a blank; one that no font has is drawn as the
    /// sign for a missing glyph, which has ink.
    /// </summary>
    bool IsBlank(char glyph);
}
