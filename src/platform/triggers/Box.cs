namespace Hedgerow.Platform;

/// <summary>An object's trigger box. It follows the object's position and scale and ignores its rotation.</summary>
public sealed class Box : Component
{
    public Vector2 Size = Vector2.One;
    public Vector2 Offset;

    /// <summary>Whether a press on the box reaches the object's components.</summary>
    public bool Pressable;

    internal int Id;

    /// <summary>The bounds as of the last trigger step.</summary>
    internal Rect Stepped;

    public Rect Bounds => Rect.Around(Object.Position + Offset * Object.Scale, Vector2.Abs(Size * Object.Scale));

    protected internal override void OnCreate() => World.Triggers.Add(this);
}
