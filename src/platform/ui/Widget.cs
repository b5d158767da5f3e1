namespace Hedgerow.Platform;

/// <summary>A rectangle of the interface. A plain one only groups its children, which are drawn over it in order.</summary>
public class Widget
{
    readonly List<Widget> children = [];

    public string Name { get; init; } = "";

    /// <summary>Relative to the parent's top left corner.</summary>
    public Rect Rect { get; set; }

    public bool Visible { get; set; } = true;
    public Widget? Parent { get; private set; }
    public IReadOnlyList<Widget> Children => children;

    /// <summary>On the canvas.</summary>
    public Rect Bounds => Parent is null ? Rect : Rect.Moved(Parent.Bounds.Min);

    /// <summary>Whether it and everything it is part of are visible.</summary>
    public bool IsShown => Visible && (Parent?.IsShown ?? Owner is not null);

    internal Ui? Owner { get; init; }

    protected Ui Ui => Owner ?? Parent?.Ui ?? throw new InvalidOperationException($"The widget {Name} is on no screen.");
    protected bool IsHovered => Ui.Lit == this;

    /// <summary>Whether presses stop here, rather than reach whatever is underneath.</summary>
    protected virtual bool TakesPresses => false;

    public T Add<T>(T child) where T : Widget => Insert(children.Count, child);

    public T Insert<T>(int index, T child) where T : Widget
    {
        child.Remove();
        child.Parent = this;
        children.Insert(Math.Min(index, children.Count), child);
        return child;
    }

    public void Remove()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    public void Clear()
    {
        while (children.Count > 0)
            children[^1].Remove();
    }

    public IEnumerable<Widget> Descendants() => children.SelectMany(child => child.Descendants().Prepend(child));

    protected internal virtual void OnPress(Vector2 at) { }

    protected internal virtual void OnDrag(Vector2 to) { }

    /// <summary>Told to the widget that took the press.</summary>
    protected internal virtual void OnRelease(Vector2 at) { }

    protected virtual void Draw(ICanvas canvas, Rect bounds) { }

    internal Widget? HitTest(Vector2 pointInParent)
    {
        if (!Visible)
            return null;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].HitTest(pointInParent - Rect.Min) is { } hit)
                return hit;
        }
        return TakesPresses && Rect.Contains(pointInParent) ? this : null;
    }

    internal void DrawTree(ICanvas canvas, Vector2 origin)
    {
        if (!Visible)
            return;
        var bounds = Rect.Moved(origin);
        try
        {
            Draw(canvas, bounds);
        }
        catch (Exception fault) when (Ui.World.Host.SurvivesFaults)
        {
            Ui.World.LogOnce($"{GetType().Name} {Name}", fault);
        }
        foreach (var child in children)
            child.DrawTree(canvas, bounds.Min);
    }
}
