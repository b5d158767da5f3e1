namespace Hedgerow.Platform;

/// <summary>The boxes of one layer, kept sorted by their left edge so that neighbours are found by bisection.</summary>
internal sealed class BoxLayer
{
    public readonly List<Box> Boxes = new(128);

    /// <summary>How far right of its left edge any box's path reaches.</summary>
    float reachRight;

    /// <summary>
    /// How far left of its left edge any box's path reaches: more than nothing only for what moved right since the step
    /// before, or since its creation, as its path starts left of where it stands.
    /// </summary>
    public float ReachLeft { get; private set; }

    /// <summary>Little moves in one tick, so an insertion sort has almost nothing to do.</summary>
    public void Refresh()
    {
        (reachRight, ReachLeft) = (0, 0);
        for (var i = 0; i < Boxes.Count; i++)
        {
            var box = Boxes[i];
            var before = box.Stepped;
            box.Stepped = box.Bounds;
            box.Swept = before.Union(box.Stepped);
            reachRight = Math.Max(reachRight, box.Swept.MaxX - box.Stepped.X);
            ReachLeft = Math.Max(ReachLeft, box.Stepped.X - box.Swept.X);
            var place = i;
            for (; place > 0 && Boxes[place - 1].Stepped.X > box.Stepped.X; place--)
                Boxes[place] = Boxes[place - 1];
            if (place != i)
                Boxes[place] = box;
        }
    }

    /// <summary>The index of the first box whose path may reach as far right as <paramref name="x"/>.</summary>
    public int FirstReaching(float x)
    {
        int low = 0, high = Boxes.Count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (Boxes[middle].Stepped.X + reachRight < x)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
