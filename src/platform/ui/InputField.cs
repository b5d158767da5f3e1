/*
 * Holds a line of text and a caret index into it. While the field is the UI's focused one, key and
 * text events arrive at Edit and Insert, which both change the text through Replace. Draw works
 * out which stretch of the text fits and stores its start in scrolled; OnPress reads that to turn
 * a press into a caret position, so a press is judged by what was last drawn.
 */
namespace Hedgerow.Platform;

/// <summary>One line of text that the player types, with a caret. Text too long for it scrolls with the caret.</summary>
public sealed class InputField : Widget
{
    const float Padding = 6;
    const int BlinkTicks = 32;

    int caret;

    /// <summary>How many characters were scrolled out to the left when it was last drawn.</summary>
    int scrolled;

    public required Skin Skin { get; init; }
    public float TextSize { get; init; } = 16;
    public int MaxLength { get; init; } = 16;

    /// <summary>Lets the owner mark the field, for instance when its text is refused.</summary>
    public Color Tint { get; set; } = Color.White;

    public string Text
    {
        get;
        // Setting the text puts the caret at its end, so it can't be left past a shorter text.
        set => (field, caret) = (value, value.Length);
    } = "";

    protected override bool TakesPresses => true;

    protected internal override void OnPress(Vector2 at)
    {
        Ui.Focused = this;
        // The text may have shortened since it was last drawn, hence the clamp; x is then measured
        // from the start of the whole text.
        var x = at.X - Bounds.X - Padding + Ui.WidthOf(Text[..Math.Min(scrolled, Text.Length)], TextSize);
        // Takes the nearest gap between characters: with gaps at 0, 10 and 20, a press at 14 gives
        // caret 1.
        caret = Enumerable.Range(0, Text.Length + 1).MinBy(length => Math.Abs(Ui.WidthOf(Text[..length], TextSize) - x));
    }

    protected override void Draw(ICanvas canvas, Rect bounds)
    {
        var focused = Ui.Focused == this;
        Skin.Draw(canvas, bounds, Tint * Color.Grey(IsHovered && !focused ? 0.94f : 1));

        var (room, first, last) = (bounds.Width - 2 * Padding, 0, Text.Length);
        // Drops characters from the left only until the caret fits; without focus the text shows
        // from its start.
        while (focused && first < caret && canvas.WidthOf(Text.AsSpan(first..caret), TextSize) > room)
            first++;
        scrolled = first;
        while (last > first && canvas.WidthOf(Text.AsSpan(first..last), TextSize) > room)
            last--;
        canvas.Text(Text.AsSpan(first..last), new(bounds.X + Padding, bounds.Centre.Y), TextSize, Skin.Ink);

        if (focused && Ui.World.Ticks / BlinkTicks % 2 == 0)
        {
            var x = bounds.X + Padding + canvas.WidthOf(Text.AsSpan(first..caret), TextSize);
            canvas.Fill(Rect.Around(new(x, bounds.Centre.Y), new(1.5f, TextSize)), Skin.Ink);
        }
    }

    internal void Insert(string typed)
    {
        // Typed text goes in whole or not at all: with 14 of 16 characters used, three more are
        // refused.
        if (Text.Length + typed.Length <= MaxLength)
            Replace(caret, 0, typed);
    }

    internal void Edit(Key key)
    {
        switch (key)
        {
            case Key.Backspace when caret > 0: Replace(caret - 1, 1, ""); break;
            case Key.Delete when caret < Text.Length: Replace(caret, 1, ""); break;
            case Key.Left: caret = Math.Max(0, caret - 1); break;
            case Key.Right: caret = Math.Min(Text.Length, caret + 1); break;
            case Key.Home: caret = 0; break;
            case Key.End: caret = Text.Length; break;
            case Key.Enter or Key.Escape: Ui.Focused = null; break;
        }
    }

    void Replace(int start, int length, string with)
    {
        Text = Text.Remove(start, length).Insert(start, with);
        // Must follow the setter, which moved the caret to the end: Backspace at 2 in "abcd"
        // leaves "acd" with the caret at 1.
        caret = start + with.Length;
    }
}
