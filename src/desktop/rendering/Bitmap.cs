using SDL;
using SkiaSharp;

namespace Hedgerow.Desktop;

/// <summary>Premultiplied RGBA pixels, and where their top left corner lies from the origin of what they show.</summary>
public sealed record Bitmap(byte[] Pixels, int Width, int Height, Vector2 Corner = default)
{
    internal const SDL_PixelFormat Format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public void SavePng(string path)
    {
        using var image = SKImage.FromPixelCopy(Info, Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>A white disc, from whose quarters rounded corners are cut.</summary>
    internal static Bitmap Disc(int radius) => Paint(new(-radius, -radius, radius, radius), canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawCircle(0, 0, radius, paint);
    });

    /// <summary>Paints an area and keeps what was covered, with a clear margin so that filtering meets no neighbour.</summary>
    internal static unsafe Bitmap Paint(SKRect area, Action<SKCanvas> paint)
    {
        var whole = SKRectI.Inflate(SKRectI.Ceiling(area, outwards: true), 2, 2);
        var bitmap = new Bitmap(new byte[whole.Width * whole.Height * 4], whole.Width, whole.Height, new(whole.Left, whole.Top));
        fixed (byte* pixels = bitmap.Pixels)
        {
            using var surface = SKSurface.Create(bitmap.Info, (nint)pixels);
            surface.Canvas.Translate(-whole.Left, -whole.Top);
            surface.Canvas.ClipRect(SKRectI.Inflate(whole, -1, -1));
            paint(surface.Canvas);
        }
        return bitmap.Trimmed();
    }

    /// <summary>The covered pixels, with one clear pixel all round.</summary>
    Bitmap Trimmed()
    {
        int left = Width, right = -1, top = Height, bottom = -1;
        for (var y = 0; y < Height; y++)
        {
            var row = Pixels.AsSpan(y * Width * 4, Width * 4);
            var first = row.IndexOfAnyExcept((byte)0);
            if (first < 0)
                continue;
            left = Math.Min(left, first / 4);
            right = Math.Max(right, row.LastIndexOfAnyExcept((byte)0) / 4);
            top = Math.Min(top, y);
            bottom = y;
        }
        if (right < 0)
            return new(new byte[4], 1, 1);

        var (width, height) = (right - left + 3, bottom - top + 3);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            Pixels.AsSpan(((top - 1 + y) * Width + left - 1) * 4, width * 4).CopyTo(pixels.AsSpan(y * width * 4));
        return new(pixels, width, height, Corner + new Vector2(left - 1, top - 1));
    }
}
