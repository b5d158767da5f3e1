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
        if (wrapped == (Text, Size, Rect.Width))
            return lines;
        wrapped = (Text, Size, Rect.Width);
        lines.Clear();
        for (var start = 0; start < Text.Length;)
        {
            var end = EndOfLine(start);
            lines.Add(start..end);
            start = end < Text.Length && Text[end] is '\n' or ' ' ? end + 1 : end;
        }
        return lines;
    }

    int EndOfLine(int start)
    {
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < Text.Length; i++)
        {
            if (Text[i] == '\n')
                return i;
            if (i > start && MayBreakBefore(i))
                lastBreak = i;
            width += Ui.World.Host.GlyphWidth(Text[i]) * Size;
            if (width > Rect.Width + 0.01f && i > start)
                return lastBreak > start ? lastBreak : i;
        }
        return Text.Length;
    }

    bool MayBreakBefore(int index) => !Closers.Contains(Text[index]) && !(IsInWord(Text[index - 1]) && IsInWord(Text[index]));

    static bool IsInWord(char glyph) => glyph is > ' ' and <= '~';
}
