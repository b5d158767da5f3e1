namespace Hedgerow.Platform;

/// <summary>An object's trigger box. It follows the object's position and scale and ignores its rotation.</summary>
public sealed class Box : Component
{
    [Positive]
    public Vector2 Size = Vector2.One;
    public Vector2 Offset;

    /// <summary>Whether a press on the box reaches the object's components.</summary>
    public bool Pressable;

    /// <summary>
    /// Whether the box also meets a box that passed through it between two trigger steps, however fast, as if that
    /// box had stopped inside.
    /// </summary>
    public bool Sweeps;

    internal int Id;

    /// <summary>The bounds as of the last trigger step; before the first, as of the box's creation.</summary>
    internal Rect Stepped;

    /// <summary>
    /// All that the box covered from the step before the last to the last: its path, as a sweeping box sees it. The
    /// first path starts where the box was created, so that a move before the first step is not lost.
    /// </summary>
    internal Rect Swept;

    public Rect Bounds => Rect.Around(Object.Position + Offset * Object.Scale, Vector2.Abs(Size * Object.Scale));

    protected internal override void OnCreate() => World.Triggers.Add(this);
}
