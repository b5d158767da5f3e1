using SkiaSharp;

namespace Hedgerow.Desktop;

/// <summary>The system's fonts: the one that suits the look if it is there, else any that has the glyph.</summary>
public sealed class Fonts : IGlyphs, IDisposable
{
    const string Preferred = "LXGW WenKai";
    const float MeasuringSize = 100;

    /// <summary>How far below the middle of a line its baseline lies, in text sizes.</summary>
    const float Baseline = 0.36f;

    readonly SKFont main;
    readonly Dictionary<char, (SKFont? Font, float Width, bool Blank)> glyphs = [];

    /// <summary>Guards the glyphs looked up, as the drawings' ids are judged by them on several threads at once.</summary>
    readonly Lock looking = new();

    public Fonts()
    {
        var typeface = SKFontManager.Default.MatchFamily(Preferred, SKFontStyle.Bold) ?? SKFontManager.Default.MatchCharacter('篱')
            ?? throw new CannotStartException("no font with Chinese characters was found. On Debian, install fonts-lxgw-wenkai.");
        main = Open(typeface);
    }

    public bool Has(char glyph) => Look(glyph).Font is not null;

    /// <summary>At text size 1.</summary>
    public float WidthOf(char glyph) => Look(glyph).Width;

    /// <summary>Whether a font has the glyph and its ink covers nothing, as a space's or a braille blank's does.</summary>
    public bool IsBlank(char glyph) => Look(glyph).Blank;

    /// <summary>What the glyph's ink covers at text size 1, from the left middle of its place in a line; y is down.</summary>
    public Rect InkOf(char glyph)
    {
        var font = Look(glyph).Font ?? main;
        font.MeasureText(glyph.ToString(), out var ink);
        return new(ink.Left / MeasuringSize, ink.Top / MeasuringSize + Baseline, ink.Width / MeasuringSize, ink.Height / MeasuringSize);
    }

    public void Dispose() => main.Dispose();

    /// <summary>The glyph in white, from the left middle of its place in a line; with <paramref name="outlined"/>, its outline.</summary>
    internal Bitmap Draw(char glyph, int size, bool outlined)
    {
        using var font = Open((Look(glyph).Font ?? main).Typeface, size);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (outlined)
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, 1.5f + size * 0.11f);
        return Bitmap.Paint(
            new(-size * 0.5f, -size, size * 1.5f, size),
            canvas => canvas.DrawText(glyph.ToString(), 0, MathF.Round(size * Baseline), SKTextAlign.Left, font, paint));
    }

    static SKFont Open(SKTypeface typeface, float size = MeasuringSize) =>
        new(typeface, size) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight, LinearMetrics = true };

    static SKFont? Fallback(char glyph) => SKFontManager.Default.MatchCharacter(glyph) is { } typeface ? Open(typeface) : null;

    (SKFont? Font, float Width, bool Blank) Look(char glyph)
    {
        lock (looking)
        {
            if (glyphs.TryGetValue(glyph, out var known))
                return known;
            var font = main.ContainsGlyph(glyph) ? main : Fallback(glyph);
            var width = (font ?? main).MeasureText(glyph.ToString(), out var ink);
            return glyphs[glyph] = (font, width / MeasuringSize, font is not null && ink.IsEmpty);
        }
    }
}
