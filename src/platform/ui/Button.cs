namespace Hedgerow.Platform;

/// <summary>Acts as soon as it is pressed, and shows hover, press and disabled.</summary>
public sealed class Button : Widget
{
    public Skin? Skin { get; set; }
    public string Text { get; set; } = "";
    public float TextSize { get; init; } = 22;
    public Color Tint { get; set; } = Color.White;
    public bool Interactable { get; set; } = true;
    public Action? Pressed { get; set; }

    protected override bool TakesPresses => true;

    protected internal override void OnPress(Vector2 at)
    {
        if (Interactable)
            Pressed?.Invoke();
    }

    protected override void Draw(ICanvas canvas, Rect bounds)
    {
        if (Skin is not { } skin)
            return;
        var isDown = Interactable && Ui.Held == this;
        var lightWhenUp = Interactable && IsHovered ? 1.14f : 1;
        var light = Tint * Color.Grey(isDown ? 0.85f : lightWhenUp);
        if (isDown)
            bounds = bounds with { Y = bounds.Y + 2, Height = bounds.Height - 2 };
        skin.Draw(canvas, bounds, light);
        var leftMiddle = bounds.Centre - new Vector2(canvas.WidthOf(Text, TextSize), skin.Lip) / 2;
        canvas.Text(Text, leftMiddle, TextSize, skin.Ink);
        if (!Interactable)
            canvas.Fill(bounds, new(0.62f, 0.59f, 0.55f, 0.7f), skin.Radius);
    }
}
