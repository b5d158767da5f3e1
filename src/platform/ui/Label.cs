/*
 * Breaks text into lines and draws them one below the other. Drawing and both measurements get
 * their ranges from Lines, which wraps again only when the text, size or width has changed. Wrap
 * walks the text and asks EndOfLine where each line stops; LinesOf runs the same steps without a
 * label.
 */
namespace Hedgerow.Platform;

/// <summary>Text that wraps at its rectangle's width.</summary>
public sealed class Label : Widget
{
    public enum Anchor { Centre, Left, TopLeft }

    const float LineSpacing = 1.35f;

    /// <summary>Punctuation that stays with the word before it.</summary>
    const string Closers = "，。、；：！？）》」”…,.;:!?)%";

    readonly List<Range> lines = [];
    (string Text, float Size, float Width) wrapped;

    public string Text { get; set; } = "";
    public float Size { get; set; } = 18;
    public Color Color { get; set; } = Color.White;
    public Color? Outline { get; set; }
    public Anchor Align { get; init; }

    /// <summary>The height that the wrapped text takes.</summary>
    public float TextHeight => Lines().Count * Size * LineSpacing;

    /// <summary>The width of the widest wrapped line.</summary>
    public float TextWidth
    {
        get
        {
            var widest = 0f;
            foreach (var range in Lines())
                widest = Math.Max(widest, Ui.WidthOf(Text[range], Size));
            return widest;
        }
    }

    protected override void Draw(ICanvas canvas, Rect bounds)
    {
        // y is the middle of a line, hence the half line added: at size 20 a line takes 27, so two
        // centred lines have their middles 13.5 above and below the centre.
        var y = (Align == Anchor.TopLeft ? bounds.Y : bounds.Centre.Y - TextHeight / 2) + Size * LineSpacing / 2;
        foreach (var range in Lines())
        {
            var line = Text.AsSpan(range);
            var x = Align == Anchor.Centre ? bounds.Centre.X - canvas.WidthOf(line, Size) / 2 : bounds.X;
            canvas.Text(line, new(x, y), Size, Color, Outline);
            y += Size * LineSpacing;
        }
    }

    List<Range> Lines()
    {
        // The same list is cleared and refilled at each wrap, so a caller must not keep or change
        // it.
        if (wrapped == (Text, Size, Rect.Width))
            return lines;
        wrapped = (Text, Size, Rect.Width);
        Wrap(Text, Size, Rect.Width, Ui.World.Host.GlyphWidth, lines);
        return lines;
    }

    /// <summary>How many lines the text takes, wrapped as a label of this size and width wraps it.</summary>
    public static int LinesOf(string text, float size, float width, Func<char, float> glyphWidth)
    {
        List<Range> lines = [];
        Wrap(text, size, width, glyphWidth, lines);
        return lines.Count;
    }

    static void Wrap(string text, float size, float width, Func<char, float> glyphWidth, List<Range> lines)
    {
        lines.Clear();
        for (var start = 0; start < text.Length;)
        {
            var end = EndOfLine(text, start, size, width, glyphWidth);
            lines.Add(start..end);
            // Swallows the one newline or space at the break, so "a\n\nb" keeps its empty middle
            // line, while a newline at the very end adds none.
            start = end < text.Length && text[end] is '\n' or ' ' ? end + 1 : end;
        }
    }

    static int EndOfLine(string text, int start, float size, float room, Func<char, float> glyphWidth)
    {
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < text.Length; i++)
        {
            if (text[i] == '\n')
                return i;
            // A break may fall before or after a space, so a line can end in a space, which then
            // counts in its width.
            if (i > start && MayBreakBefore(text, i))
                lastBreak = i;
            width += glyphWidth(text[i]) * size;
            // A word too long for the line is split where it overflows. The first glyph is
            // accepted however wide it is, or Wrap would never advance.
            if (width > room + 0.01f && i > start)
                return lastBreak > start ? lastBreak : i;
        }
        return text.Length;
    }

    /// <summary>
    /// Needs an index of at least 1. A closer that overflows takes the glyph before it along to the
    /// next line.
    /// </summary>
    static bool MayBreakBefore(string text, int index) => !Closers.Contains(text[index]) && !(IsInWord(text[index - 1]) && IsInWord(text[index]));

    /// <summary>
    /// Covers printable ASCII without the space; next to any other character a line may break,
    /// unless a closer follows.
    /// </summary>
    static bool IsInWord(char glyph) => glyph is > ' ' and <= '~';
}
