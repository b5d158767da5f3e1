using System.Runtime.InteropServices;

namespace Hedgerow.Platform;

/// <summary>The visuals of a world, drawn back to front.</summary>
public sealed class Stage
{
    readonly List<Visual> visuals = new(1024);
    readonly List<long> order = new(1024);

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Visual> Visuals => visuals;

    internal void Add(Visual visual) => visuals.Add(visual);

    internal void Sweep() => visuals.RemoveAll(static visual => visual.IsGone);

    internal void Draw(ICanvas canvas, Camera camera)
    {
        // A key holds the sorting order above the index, so that plain numbers sort by order and then by age.
        order.Clear();
        for (var i = 0; i < visuals.Count; i++)
        {
            if (visuals[i] is { Visible: true, IsStarted: true })
                order.Add((long)visuals[i].SortingOrder << 32 | (uint)i);
        }
        CollectionsMarshal.AsSpan(order).Sort();

        var worldToCanvas = camera.WorldToCanvas;
        foreach (var key in order)
        {
            var visual = visuals[(int)key];
            visual.World.Guarded(visual, (canvas, worldToCanvas), static (drawn, to) => ((Visual)drawn).Draw(to.canvas, to.worldToCanvas));
        }
    }
}
