using System.Collections.Concurrent;

namespace Hedgerow.Desktop;

/// <summary>Pictures, glyphs and discs, rasterised for one pixel density and kept in an atlas.</summary>
internal sealed class ArtCache(Window window, Fonts fonts, float density) : IDisposable
{
    const float FieldScale = Rasterising.FieldScale, Oversampling = Rasterising.Oversampling;

    /// <summary>A picture is rasterised anew, twice as fine, when it is drawn larger than its pixels allow.</summary>
    const int Levels = 4;

    const int FramesBeforeEviction = 2;
    const int UploadsPerFrame = 60;

    /// <summary>How often, in milliseconds, the window is heard while a picture is being rasterised.</summary>
    const int Heed = 15;

    readonly Atlas atlas = new(window);
    readonly Dictionary<(char Glyph, int Size, bool Outlined), Region> glyphs = [];
    readonly Dictionary<int, Region> discs = [];
    readonly Dictionary<int, long> largeLastDrawn = [];
    readonly ConcurrentQueue<(Picture Picture, (Bitmap Bitmap, float Scale) Art)> preloaded = [];
    readonly CancellationTokenSource disposed = new();
    Region?[] pictures = new Region?[8192];
    long frame;

    /// <summary>Pixels to a canvas unit.</summary>
    public float Density => density;

    /// <summary>Whether the player has asked to quit, and is heard while a picture is being rasterised.</summary>
    public Func<bool> Quitting { get; set; } = () => false;

    public Region Of(Picture picture, float scale)
    {
        var level = 0;
        while (level < Levels - 1 && scale > FieldScale * Oversampling * (1 << level) * 1.1f)
            level++;
        var index = IndexOf(picture, level);
        if (pictures[index] is not { } region)
        {
            if (RasteriseHeeding(picture, level) is not { } art)
                return Disc(radius: 2) with { Bounds = default };
            region = pictures[index] = Store(art);
        }
        if (region.OwnsTexture)
            largeLastDrawn[index] = frame;
        return region;
    }

    public Region Of(char glyph, int size, bool outlined) =>
        glyphs.TryGetValue((glyph, size, outlined), out var region)
            ? region
            : glyphs[(glyph, size, outlined)] = atlas.Add(fonts.Draw(glyph, size, outlined), 1);

    public Region Disc(int radius) =>
        discs.TryGetValue(radius, out var region) ? region : discs[radius] = atlas.Add(Bitmap.Disc(radius), 1);

    /// <summary>Rasterises in the background, so that nothing stalls when it first appears.</summary>
    public Task Preload(IReadOnlyList<Picture> wanted) => Task.Run(() =>
    {
        foreach (var picture in wanted.TakeWhile(_ => !disposed.IsCancellationRequested))
            preloaded.Enqueue((picture, Rasterise(picture, level: 0)));
    });

    /// <summary>Takes in what was preloaded, and gives back large textures that are no longer drawn.</summary>
    public void BeginFrame()
    {
        frame++;
        for (var i = 0; i < UploadsPerFrame && preloaded.TryDequeue(out var ready); i++)
        {
            var index = IndexOf(ready.Picture, level: 0);
            if (!Atlas.IsLarge(ready.Art.Bitmap))
                pictures[index] ??= Store(ready.Art);
        }
        foreach (var (index, drawn) in largeLastDrawn)
        {
            if (frame - drawn <= FramesBeforeEviction)
                continue;
            atlas.Free(pictures[index]!);
            pictures[index] = null;
            largeLastDrawn.Remove(index);
        }
    }

    public void Dispose()
    {
        disposed.Cancel();
        atlas.Dispose();
    }

    Region Store((Bitmap Bitmap, float Scale) art) => atlas.Add(art.Bitmap, art.Scale);

    int IndexOf(Picture picture, int level)
    {
        var index = picture.Number * Levels + level;
        if (index >= pictures.Length)
            Array.Resize(ref pictures, index * 2);
        return index;
    }

    /// <summary>
    /// Rasterises on another thread while this one keeps the window answering; null once the player asks to quit,
    /// which is not kept waiting on a picture that cannot be stopped halfway. Nothing is drawn for the rest of the frame.
    /// </summary>
    (Bitmap Bitmap, float Scale)? RasteriseHeeding(Picture picture, int level)
    {
        if (Quitting())
            return null;
        var job = Task.Run(() => Rasterise(picture, level));
        while (!((IAsyncResult)job).AsyncWaitHandle.WaitOne(Heed))
        {
            if (Quitting())
                return null;
        }
        return job.GetAwaiter().GetResult();
    }

    (Bitmap Bitmap, float Scale) Rasterise(Picture picture, int level)
    {
        using var art = new VectorArt(picture);
        var scale = Rasterising.ScaleOf(art.Width, art.LongestSide, density, level);
        return (art.Draw(scale), scale);
    }
}
