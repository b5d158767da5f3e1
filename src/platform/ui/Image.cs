namespace Hedgerow.Platform;

/// <summary>Shows art. As a bar or a mask it shows only a share of its rectangle, which a skin then fills.</summary>
public sealed class Image : Widget
{
    public enum Edge { Left, Right, Top }

    public IArt? Art { get; set; }
    public Color Tint { get; set; } = Color.White;

    /// <summary>From 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public Edge FillsFrom { get; init; }

    protected override void Draw(ICanvas canvas, Rect bounds)
    {
        if (!(FillAmount > 0) || Tint.A <= 0)
            return;
        var share = Math.Min(FillAmount, 1);
        var filled = FillsFrom switch
        {
            Edge.Left => bounds with { Width = bounds.Width * share },
            Edge.Right => bounds with { X = bounds.MaxX - bounds.Width * share, Width = bounds.Width * share },
            _ => bounds with { Height = bounds.Height * share },
        };
        Art?.Draw(canvas, filled, Tint);
    }
}
