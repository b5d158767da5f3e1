namespace Hedgerow.Game;

/// <summary>What covers what on the field: lower things cover higher ones, and some kinds are lifted over the rest.</summary>
public static class DrawOrder
{
    public const int Backdrop = -10_000;

    /// <summary>Added for shots, debris and mowers.</summary>
    public const int Airborne = 100;

    /// <summary>Added for effects and status visuals.</summary>
    public const int Effect = 1000;

    public const int Foreground = 3000;
    public const int Preview = 5000;
    public const int Sun = 7000;
    public const int Banner = 8000;

    public static int At(float y) => (int)(y * -100);
}
