using SkiaSharp;
using Svg.Skia;

namespace Hedgerow.Desktop;

/// <summary>A picture, parsed and ready to be turned into pixels at any scale. Each thread may have its own.</summary>
internal sealed class VectorArt : IDisposable
{
    readonly SKPicture shapes;

    /// <summary>
    /// A drawing refers only to itself, which loading makes sure of. Should a reference elsewhere ever slip through, the
    /// library is not to follow it to a network or a disk.
    /// </summary>
    static VectorArt()
    {
        Svg.SvgDocument.ResolveExternalElements = Svg.ExternalType.None;
        Svg.SvgDocument.ResolveExternalImages = Svg.ExternalType.None;
        Svg.SvgDocument.ResolveExternalXmlEntites = Svg.ExternalType.None;
    }

    public VectorArt(Picture picture)
    {
        using var svg = new SKSvg();
        var whole = svg.FromSvg(picture.ToSvg()) ?? throw picture.Source.Error($"{picture.Id} cannot be drawn");

        // Recording with a bounding hierarchy shrinks the picture's bounds to what it really draws.
        using var recorder = new SKPictureRecorder();
        whole.Playback(recorder.BeginRecording(whole.CullRect, useRTree: true));
        shapes = recorder.EndRecording();
    }

    /// <summary>In the drawing's pixels.</summary>
    public float Width => shapes.CullRect.Width;

    /// <summary>In the drawing's pixels.</summary>
    public float LongestSide => Math.Max(shapes.CullRect.Width, shapes.CullRect.Height);

    /// <summary>The library's first drawing takes a quarter of a second, which can pass while something else loads.</summary>
    public static void WarmUp()
    {
        using var svg = new SKSvg();
        svg.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" stroke="#000"><path id="a" d="M0 0q9 0 9 9z"/><use href="#a"/></svg>""");
    }

    public static Bitmap Draw(Picture picture, float scale)
    {
        using var art = new VectorArt(picture);
        return art.Draw(scale);
    }

    public Bitmap Draw(float scale)
    {
        var toPixels = SKMatrix.CreateTranslation(-Picture.Reach, -Picture.Reach).PostConcat(SKMatrix.CreateScale(scale, scale));
        var area = shapes.CullRect.IsEmpty ? SKRect.Empty : toPixels.MapRect(shapes.CullRect);
        return Bitmap.Paint(area, canvas => canvas.DrawPicture(shapes, in toPixels));
    }

    public void Dispose() => shapes.Dispose();
}
