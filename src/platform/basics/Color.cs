/*
 * Holds four float channels and combines them one by one; nothing here clamps, so results may
 * leave the range 0 to 1.
 */
using System.Globalization;

namespace Hedgerow.Platform;

/// <summary>A colour with straight alpha. As a tint its channels may exceed 1, which brightens the picture.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    /// <summary>
    /// White without alpha, so blending towards White changes alpha alone.
    /// </summary>
    public static readonly Color Clear = new(1, 1, 1, 0);

    public static Color Grey(float level) => new(level, level, level);

    /// <summary>
    /// 0xFF8000 gives R 1, G 128/255 and B 0; bits above the lowest 24 are ignored.
    /// </summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// At t 0 this is the colour itself, at 1 the other.
    /// </summary>
    public Color Towards(Color other, float t) =>
        new(R + (other.R - R) * t, G + (other.G - G) * t, B + (other.B - B) * t, A + (other.A - A) * t);

    public static Color FromContent(Node node, Binder binder) =>
        node.Text is ['#', .. { Length: 6 } digits] && int.TryParse(digits, NumberStyles.HexNumber, null, out var rgb)
            ? Hex(rgb)
            : throw node.Error("expected a colour such as \"#a9c474\"");
}
