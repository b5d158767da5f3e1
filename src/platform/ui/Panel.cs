namespace Hedgerow.Platform;

/// <summary>A patch that holds other widgets. Nothing under it gets a press.</summary>
public sealed class Panel : Widget
{
    public Skin? Skin { get; set; }

    /// <summary>
    /// How the panel closes, if it does. Escape does it while this is the topmost shown panel that has one, and a press
    /// on it would reach it.
    /// </summary>
    public Action? Close { get; set; }

    protected override bool TakesPresses => true;

    protected override void Draw(ICanvas canvas, Rect bounds) => Skin?.Draw(canvas, bounds, Color.White);
}
