namespace Hedgerow.Game;

/// <summary>
/// The room that a panel gives a text of the content, in lines as the panel wraps it. No panel scrolls or sets its text
/// smaller, so a text that would run past its panel is refused where it is written.
/// </summary>
public readonly record struct TextRoom(float Width, float Size, int Lines, string Panel)
{
    /// <summary>
    /// Tells the text where it takes more lines than the room has once <paramref name="above"/> are taken, and returns
    /// the lines taken with it. Without the window's fonts a text is not measured, and takes none.
    /// </summary>
    public int Judge(Binder binder, Asset entry, string member, string text, int above = 0)
    {
        if (binder.GlyphWidth is not { } glyphWidth)
            return above;
        var lines = Label.LinesOf(text, Size, Width, glyphWidth);
        if (above + lines > Lines)
            binder.Report(UnitText.TextAt(binder, entry, member).Keyed(
                $"a text of {Numerals.Of(text.Length)} characters takes {Numerals.Of(lines)} lines {Panel}"
                + (above > 0 ? $" after the {above} above it, more than the {Lines} that it holds together" : $", more than the {Lines} that it holds")));
        return above + lines;
    }
}
