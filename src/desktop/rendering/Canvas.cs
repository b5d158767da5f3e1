/*
 * Turns drawing in canvas units into textured quads on the window's renderer. The window and
 * bitmap paths both end in Draw, which sets origin and zoom, clears the target, runs the caller's
 * drawing and flushes the batch. That drawing calls back into Picture, Fill and Text, which fetch
 * regions from the art cache and place them through ToPixels. The cache keeps a density of its
 * own, which can differ from zoom because it is capped and waits for a resize to settle.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Hedgerow.Desktop;

/// <summary>The game's renderer: it draws a world into the window, or anything into a bitmap.</summary>
public sealed unsafe class Canvas(Window window, Fonts fonts) : ICanvas, IDisposable
{
    /// <summary>Larger text is drawn from glyphs of a few fixed sizes, since banners pass through every size.</summary>
    const float LargestExactText = 48;

    /// <summary>While the window is being dragged to a new size, the old art is stretched.</summary>
    static readonly TimeSpan ResizeSettles = TimeSpan.FromSeconds(0.25);

    readonly Batch batch = new(window);
    readonly Stopwatch sinceResize = new();
    ArtCache art = new(window, fonts, Math.Min(window.Viewport.Width / Ui.Width, Rasterising.HighestDensity));
    IReadOnlyList<Picture> wanted = [];
    Vector2 origin;
    float zoom = 1;

    /// <summary>
    /// Whether the player has asked to quit. It is asked while a picture is being rasterised, which then gives way
    /// and leaves the rest of the frame undrawn.
    /// </summary>
    public Func<bool> Quitting
    {
        get => art.Quitting;
        set => art.Quitting = value;
    }

    /// <summary>Begins to rasterise every piece of every rig and every sprite of a template.</summary>
    public Task Preload(Content content)
    {
        wanted = Rasterising.Prepared(content);
        return art.Preload(wanted);
    }

    public void DrawToWindow(World world)
    {
        var viewport = window.Viewport;
        var density = viewport.Width / Ui.Width;
        // Drawing a bitmap at another density also changes zoom, so the next window frame counts
        // as a resize, and the window's own art returns once the delay has passed.
        if (density != zoom)
            sinceResize.Restart();
        if (sinceResize.Elapsed > ResizeSettles)
            UseDensity(density);
        Draw(viewport, density, world, static (drawn, canvas) => drawn.Draw(canvas));
    }

    /// <summary>Draws a world as a window of the given size would show it.</summary>
    public Bitmap DrawToBitmap(World world, int width, int height)
    {
        var viewport = Window.Letterbox(width, height);
        return DrawToBitmap(width, height, viewport, viewport.Width / Ui.Width, world.Draw);
    }

    /// <summary>Draws anything, one pixel to a canvas unit.</summary>
    public Bitmap DrawToBitmap(int width, int height, Action<ICanvas> draw) =>
        DrawToBitmap(width, height, new(0, 0, width, height), 1, draw);

    public void Picture(Picture picture, in Matrix3x2 transform, float scale, Color tint)
    {
        var region = art.Of(picture, scale);
        var bounds = region.Bounds;
        // The two sides are directions, so they take the transform's linear part without its
        // shift; only the corner goes through the whole of it.
        var across = new Vector2(transform.M11, transform.M12) * (bounds.Width * zoom);
        var down = new Vector2(transform.M21, transform.M22) * (bounds.Height * zoom);
        batch.Add(region.Texture, region.Uv, ToPixels(Vector2.Transform(bounds.Min, transform)), across, down, tint);
    }

    public Rect BoundsOf(Picture picture) => art.Of(picture, scale: 0).Bounds;

    /// <summary>
    /// The corner snaps to a whole pixel and each side is at least one pixel, so a thin line does
    /// not vanish. The radius is held to half the shorter side: 100 by 20 pixels with a radius of
    /// 16 gives 10, which leaves the middle row of slices empty.
    /// </summary>
    public void Fill(Rect rect, Color color, float radius = 0)
    {
        var corner = Vector2.Round(ToPixels(rect.Min));
        var size = Vector2.Max(Vector2.One, Vector2.Round(rect.Size * zoom));
        var round = (int)Math.Min(radius * zoom, Math.Min(size.X, size.Y) / 2);
        var disc = art.Disc(round > 0 ? round : 2);
        if (round <= 0)
        {
            // Without rounding only the solid colour at the disc's centre is needed, so a texture
            // area of no size is stretched over the rectangle.
            batch.Add(disc.Texture, Rect.Around(disc.Uv.Centre, default), Rect.Between(corner, corner + size), color);
            return;
        }

        // Nine slices: the disc's quarters at the corners, and its middle line stretched between them.
        var (middle, reach) = (disc.Uv.Centre, disc.Uv.Size / disc.Bounds.Size * round);
        // Slice 5, for instance, is column 2 of row 1: the right side, which stretches the disc's
        // line from centre to rim downwards.
        ReadOnlySpan<Vector2> edges = [corner, corner + new Vector2(round), corner + size - new Vector2(round), corner + size];
        ReadOnlySpan<Vector2> uvs = [middle - reach, middle, middle, middle + reach];
        for (var slice = 0; slice < 9; slice++)
            batch.Add(disc.Texture, Slice(uvs, slice % 3, slice / 3), Slice(edges, slice % 3, slice / 3), color);
    }

    public void Text(ReadOnlySpan<char> text, Vector2 leftMiddle, float size, Color color, Color? outline = null)
    {
        // The outline's glyphs are filled as well as stroked, so they go down first or they would
        // cover the letters.
        if (outline is { } around)
            Glyphs(text, leftMiddle, size, around, outlined: true);
        Glyphs(text, leftMiddle, size, color, outlined: false);
    }

    public float WidthOf(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var glyph in text)
            width += fonts.WidthOf(glyph);
        return width * size;
    }

    public void Dispose() => art.Dispose();

    static Rect Slice(ReadOnlySpan<Vector2> lines, int column, int row) =>
        Rect.Between(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));

    Vector2 ToPixels(Vector2 point) => origin + point * zoom;

    void Glyphs(ReadOnlySpan<char> text, Vector2 pen, float size, Color color, bool outlined)
    {
        // Sizes 60 and 96 both use glyphs of 72, and 100 uses 144. At size 60, with zoom and art
        // density both 2, pixelSize is 144 and stretch is 60 / 72, which brings the glyph to 120
        // pixels.
        var drawnAt = size switch
        {
            <= LargestExactText => size,
            <= 2 * LargestExactText => 1.5f * LargestExactText,
            _ => 3 * LargestExactText,
        };
        var pixelSize = Math.Max(1, (int)MathF.Round(drawnAt * art.Density));
        var stretch = size / drawnAt * zoom / art.Density;
        foreach (var glyph in text)
        {
            var region = art.Of(glyph, pixelSize, outlined);
            // Only the place drawn at is rounded; the pen keeps its fraction, so the error does
            // not add up along the line.
            var corner = Vector2.Round(ToPixels(pen)) + region.Bounds.Min * stretch;
            batch.Add(region.Texture, region.Uv, Rect.Between(corner, corner + region.Bounds.Size * stretch), color);
            pen.X += fonts.WidthOf(glyph) * size;
        }
    }

    void UseDensity(float density)
    {
        density = Math.Min(density, Rasterising.HighestDensity);
        if (density == art.Density)
            return;
        art.Dispose();
        // The initialiser still reads Quitting from the old cache, as art is assigned last. The
        // preload is not awaited, so the frame does not wait for it.
        art = new(window, fonts, density) { Quitting = art.Quitting };
        art.Preload(wanted);
    }

    void Draw<T>(Rect viewport, float density, T subject, Action<T, ICanvas> draw)
    {
        (origin, zoom) = (viewport.Min, density);
        art.BeginFrame();
        SDL_SetRenderClipRect(window.Renderer, null);
        SDL_SetRenderDrawColor(window.Renderer, 0x24, 0x1a, 0x14, 0xff);
        SDL_RenderClear(window.Renderer);
        // The clear has covered the whole target, bars included; the clip now keeps the drawing
        // inside the viewport until the batch is flushed.
        var clip = new SDL_Rect { x = (int)viewport.X, y = (int)viewport.Y, w = (int)viewport.Width, h = (int)viewport.Height };
        SDL_SetRenderClipRect(window.Renderer, &clip);
        draw(subject, this);
        batch.Flush();
    }

    /// <summary>Draws in bands, since a picture sheet can be taller than any texture.</summary>
    Bitmap DrawToBitmap(int width, int height, Rect viewport, float density, Action<ICanvas> draw)
    {
        UseDensity(density);
        var bitmap = new Bitmap(new byte[width * height * 4], width, height);
        for (var top = 0; top < height; top += Atlas.PageSize)
        {
            var rows = Math.Min(Atlas.PageSize, height - top);
            var band = SDL_CreateTexture(window.Renderer, Bitmap.Format, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, width, rows);
            if (band is null)
                throw new InvalidOperationException($"No picture {width} pixels wide can be drawn: {SDL_GetError()}");
            SDL_SetRenderTarget(window.Renderer, band);
            // The drawing runs once for each band, so it must paint the same every time. Were a
            // page 2048 pixels high, 5000 rows would take bands of 2048, 2048 and 904, with the
            // viewport moved up by 0, 2048 and 4096.
            Draw(viewport.Moved(new(0, -top)), density, draw, static (action, canvas) => action(canvas));

            // The pixels come back in the renderer's format and row pitch, so they are converted
            // into the bitmap's packed rows at this band's offset.
            var read = SDL_RenderReadPixels(window.Renderer, null);
            fixed (byte* pixels = &bitmap.Pixels[top * width * 4])
                SDL_ConvertPixels(width, rows, read->format, read->pixels, read->pitch, Bitmap.Format, (nint)pixels, width * 4);
            SDL_DestroySurface(read);
            SDL_SetRenderTarget(window.Renderer, null);
            SDL_DestroyTexture(band);
        }
        return bitmap;
    }
}
