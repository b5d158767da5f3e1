namespace Hedgerow.Platform;

/// <summary>A component that is drawn in the world, placed relative to its object.</summary>
public abstract class Visual : Component
{
    /// <summary>Higher orders cover lower ones; among equals the younger covers the older.</summary>
    public int SortingOrder;

    /// <summary>From the object's position, in units of the object's scale.</summary>
    public Vector2 Offset;

    /// <summary>A negative scale mirrors; one near 0 or far past 100 leaves nothing that the screen shows.</summary>
    [Range(0.01f, 100, EitherSign = true)]
    public Vector2 Scale = Vector2.One;

    /// <summary>Degrees, anticlockwise on the screen even when the object is mirrored.</summary>
    public float Rotation;

    public Color Tint = Color.White;
    public bool Visible = true;

    /// <summary>The scale at which the drawing's pixels reach the canvas.</summary>
    protected float PixelScale => Math.Abs(Scale.Y * Object.Scale.Y) * Camera.PixelsPerUnit / Drawing.PixelsPerUnit;

    protected internal override void OnCreate() => World.Stage.Add(this);

    protected internal abstract void Draw(ICanvas canvas, in Matrix3x2 worldToCanvas);

    /// <summary>Maps a drawing's pixels to the world.</summary>
    protected Matrix3x2 Placement(Vector2 offset, float rotation) =>
        Matrix3x2.CreateScale(Scale * Object.Scale * new Vector2(1, -1) / Drawing.PixelsPerUnit)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(rotation))
        * Matrix3x2.CreateTranslation(Object.Position + offset * Object.Scale);
}
