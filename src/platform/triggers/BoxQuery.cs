namespace Hedgerow.Platform;

/// <summary>The objects whose boxes touch an area, oldest first, for use in <c>foreach</c>. It allocates nothing.</summary>
public struct BoxQuery
{
    /// <summary>A plant's standing point lies exactly on its box's edge, where rounding must not decide.</summary>
    const float Tolerance = 0.001f;

    readonly List<Box> boxes;
    readonly int count;
    readonly Rect? area;
    int index = -1;

    internal BoxQuery(List<Box> boxes, Rect? area)
    {
        this.boxes = boxes;
        this.area = area;
        count = boxes.Count;
    }

    public readonly SceneObject Current => boxes[index].Object;

    public readonly BoxQuery GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++index < count)
        {
            var box = boxes[index];
            if (!box.IsGone && (area is not { } rect || box.Bounds.Touches(rect, Tolerance)))
                return true;
        }
        return false;
    }

    public readonly SceneObject? First()
    {
        var query = this;
        return query.MoveNext() ? query.Current : null;
    }
}
