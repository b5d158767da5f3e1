namespace Hedgerow.Platform;

/// <summary>Acts when released over itself, as desktop buttons do, and shows hover, press and disabled.</summary>
public sealed class Button : Widget
{
    public Skin? Skin { get; set; }
    public string Text { get; set; } = "";
    public float TextSize { get; init; } = 22;
    public Color Tint { get; set; } = Color.White;
    public bool Interactable { get; set; } = true;
    public Action? Pressed { get; set; }

    /// <summary>Acts as soon as it is pressed instead, as a card that is taken in hand does.</summary>
    public bool ActsOnPress { get; init; }

    protected override bool TakesPresses => true;

    protected internal override void OnPress(Vector2 at)
    {
        if (ActsOnPress && Interactable)
            Pressed?.Invoke();
    }

    protected internal override void OnRelease(Vector2 at)
    {
        if (!ActsOnPress && Interactable && Ui.WidgetAt(at) == this)
            Pressed?.Invoke();
    }

    protected override void Draw(ICanvas canvas, Rect bounds)
    {
        if (Skin is not { } skin)
            return;
        // One that acts on the press has done so already; its face stays put under the picture that lies on it.
        var isDown = Ui.Held == this && IsHovered && Interactable && !ActsOnPress;
        var lightWhenUp = Interactable && IsHovered ? 1.14f : 1;
        var light = Tint * Color.Grey(isDown ? 0.85f : lightWhenUp);
        if (isDown)
            skin.DrawPressed(canvas, bounds, light);
        else
            skin.Draw(canvas, bounds, light);
        var leftMiddle = bounds.Centre + new Vector2(-canvas.WidthOf(Text, TextSize), isDown ? skin.Lip : -skin.Lip) / 2;
        canvas.Text(Text, leftMiddle, TextSize, skin.Ink);
        if (!Interactable)
            canvas.Fill(bounds, new(0.62f, 0.59f, 0.55f, 0.7f), skin.Radius);
    }
}
