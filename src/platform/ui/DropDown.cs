namespace Hedgerow.Platform;

/// <summary>
/// A choice among a few options. While its list is open it takes every press, until Escape closes it or a widget shown
/// over the drop-down, such as a dialog, covers it.
/// </summary>
public sealed class DropDown : Widget
{
    const float Padding = 8;

    public required Skin Skin { get; init; }
    public required IReadOnlyList<string> Options { get; init; }
    public float TextSize { get; init; } = 16;
    public int Index { get; set; }

    protected override bool TakesPresses => true;

    /// <summary>Where an option is on the canvas while the list is open.</summary>
    public Rect BoundsOfOption(int index) => Bounds.Moved(new(0, (index + 1) * Rect.Height));

    protected internal override void OnPress(Vector2 at)
    {
        var wasOpen = Ui.Open == this;
        Ui.Open = wasOpen ? null : this;
        for (var i = 0; wasOpen && i < Options.Count; i++)
        {
            if (BoundsOfOption(i).Contains(at))
                Index = i;
        }
    }

    protected override void Draw(ICanvas canvas, Rect bounds)
    {
        DrawOption(canvas, bounds, Index, IsHovered);
        canvas.Text("▼", new(bounds.MaxX - Padding - 14, bounds.Centre.Y), 14, Skin.Ink);
    }

    internal void DrawList(ICanvas canvas)
    {
        for (var i = 0; i < Options.Count; i++)
            DrawOption(canvas, BoundsOfOption(i), i, BoundsOfOption(i).Contains(Ui.World.Input.Pointer));
    }

    void DrawOption(ICanvas canvas, Rect bounds, int index, bool lit)
    {
        Skin.Draw(canvas, bounds, Color.Grey(lit ? 0.92f : 1));
        canvas.Text(Options[index], new(bounds.X + Padding, bounds.Centre.Y), TextSize, Skin.Ink);
    }
}
