namespace Hedgerow.Platform;

/// <summary>
/// How finely a picture is rasterised into the atlas, and what pictures cost together: the pixels of the atlas that they
/// take and the pixels that painting them touches. Both are bounded for each drawing and for all that the game prepares
/// as it starts, at the finest density that it draws at, so that no window holds or paints more.
/// </summary>
public static class Rasterising
{
    /// <summary>No texture is larger, since not every graphics card could hold it.</summary>
    public const int PageSize = 4096;

    /// <summary>In pixels, leaving room in a texture for the bitmap's margin. A picture drawn larger than this is stretched.</summary>
    public const int LongestSide = PageSize - 8;

    /// <summary>Pixels to a canvas unit on a 5K screen. Beyond it the art is stretched, or it would take gigabytes.</summary>
    public const float HighestDensity = 4;

    /// <summary>The scale from drawing to canvas of a unit of size 1.</summary>
    public const float FieldScale = Camera.PixelsPerUnit / Drawing.PixelsPerUnit;

    /// <summary>Pieces turn and stretch, which blurs them unless they have pixels to spare.</summary>
    public const float Oversampling = 1.4f;

    /// <summary>Anything wider than this, in the drawing's pixels, is scenery or a blast, which needs no pixels to spare.</summary>
    const float BroadSize = 420;

    /// <summary>
    /// At the finest density, a million pixels held take 4 MB, and a thousand million painted take some two seconds. The
    /// shipped drawing that holds the most takes 26 million and the one that paints the most 291 million; all that the
    /// game prepares take 230 million and paint 1011 million. A picture that the atlas caps takes 16.7 million.
    /// </summary>
    public static readonly Cost MostOfADrawing = new(Pixels: 64e6, Paint: 1000e6), MostPrepared = new(Pixels: 500e6, Paint: 4000e6);

    /// <summary>Pixels of the bitmap to one of the drawing: at level 0 as the game prepares it, each further level twice as fine.</summary>
    public static float ScaleOf(float width, float longestSide, float density, int level)
    {
        var fineness = width > BroadSize && level == 0 ? 1 : Oversampling * (1 << level);
        return Math.Min(FieldScale * density * fineness, LongestSide / longestSide);
    }

    /// <summary>What the game rasterises as it starts: every display of every rig's pieces, and every sprite of a template.</summary>
    public static IReadOnlyList<Picture> Prepared(Content content)
    {
        var pieces = content.All<RigDefinition>().SelectMany(rig => rig.Pieces).SelectMany(piece => piece.Displays);
        var sprites = content.All<Template>().Select(template => template.Get<Sprite>()?.Picture);
        return [.. pieces.Concat(sprites).OfType<Picture>().Where(picture => !picture.IsEmpty).Distinct()];
    }

    /// <summary>Reports, at the largest, pictures that the game prepares which together take or paint more than it may.</summary>
    internal static void CheckPrepared(Content content, Binder binder)
    {
        foreach (var (largest, problem) in ProblemsTogether(Prepared(content), "that the game prepares", MostPrepared))
            binder.Report(largest.Source, problem);
    }

    /// <summary>Where pictures together pass a bound, in pixels held or in pixels painted: at the largest of them.</summary>
    internal static IEnumerable<(Picture Largest, string Problem)> ProblemsTogether(IReadOnlyList<Picture> pictures, string whose, Cost most)
    {
        var costs = pictures.Select(picture => (Picture: picture, Cost: CostOf(picture))).ToList();
        if (costs.Sum(each => each.Cost.Pixels) is var held && held > most.Pixels)
        {
            var largest = costs.MaxBy(each => each.Cost.Pixels);
            yield return (largest.Picture, $"the {costs.Count} pictures {whose} take {Millions(held)} million pixels of the atlas together, "
                + $"more than the {Millions(most.Pixels)} million that they may; the largest is {largest.Picture.Id}, with {Millions(largest.Cost.Pixels)} million");
        }
        if (costs.Sum(each => each.Cost.Paint) is var painted && painted > most.Paint)
        {
            var largest = costs.MaxBy(each => each.Cost.Paint);
            yield return (largest.Picture, $"the {costs.Count} pictures {whose} paint {Millions(painted)} million pixels together, "
                + $"more than the {Millions(most.Paint)} million that they may; the largest is {largest.Picture.Id}, with {Millions(largest.Cost.Paint)} million");
        }
    }

    /// <summary>The pixels that a picture takes in the atlas, its clear margin with them, and those that painting it covers, at the finest density.</summary>
    public static Cost CostOf(Picture picture)
    {
        var box = picture.Covers;
        if (box.IsEmpty)
            return default;
        var (width, height) = ((float)(box.MaxX - box.MinX), (float)(box.MaxY - box.MinY));
        var scale = ScaleOf(width, Math.Max(width, height), HighestDensity, level: 0);
        return new((width * scale + 2) * (height * scale + 2), picture.Paints * scale * scale);
    }

    static string Millions(double pixels) => Numerals.Of(MathF.Round((float)(pixels / 1e6), 1));

    /// <summary>Pixels that pictures take in the atlas, and pixels that painting them covers.</summary>
    public readonly record struct Cost(double Pixels, double Paint);
}
