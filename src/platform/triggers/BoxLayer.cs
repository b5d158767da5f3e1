namespace Hedgerow.Platform;

/// <summary>The boxes of one layer, kept sorted by their left edge so that neighbours are found by bisection.</summary>
internal sealed class BoxLayer
{
    public readonly List<Box> Boxes = new(128);

    float widest;

    /// <summary>Little moves in one tick, so an insertion sort has almost nothing to do.</summary>
    public void Refresh()
    {
        widest = 0;
        for (var i = 0; i < Boxes.Count; i++)
        {
            var box = Boxes[i];
            box.Stepped = box.Bounds;
            if (box.Stepped.Width > widest)
                widest = box.Stepped.Width;
            var place = i;
            for (; place > 0 && Boxes[place - 1].Stepped.X > box.Stepped.X; place--)
                Boxes[place] = Boxes[place - 1];
            if (place != i)
                Boxes[place] = box;
        }
    }

    /// <summary>The index of the first box that may reach as far right as <paramref name="x"/>.</summary>
    public int FirstReaching(float x)
    {
        int low = 0, high = Boxes.Count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (Boxes[middle].Stepped.X + widest < x)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
