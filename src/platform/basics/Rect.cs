namespace Hedgerow.Platform;

/// <summary>An axis-aligned rectangle, given by its corner of least x and y.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float MaxX => X + Width;
    public float MaxY => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => new(X + Width / 2, Y + Height / 2);

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 point) => point.X >= X && point.X < MaxX && point.Y >= Y && point.Y < MaxY;

    /// <summary>Whether the two overlap or come within <paramref name="tolerance"/> of each other.</summary>
    public bool Touches(in Rect other, float tolerance = 0) =>
        X <= other.MaxX + tolerance && other.X <= MaxX + tolerance && Y <= other.MaxY + tolerance && other.Y <= MaxY + tolerance;

    /// <summary>The smallest rectangle that holds both.</summary>
    public Rect Union(in Rect other) => Between(Vector2.Min(Min, other.Min), new(Math.Max(MaxX, other.MaxX), Math.Max(MaxY, other.MaxY)));

    public Rect Inset(float by) => new(X + by, Y + by, Width - 2 * by, Height - 2 * by);

    public Rect Moved(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };

    /// <summary>The transform that centres this rectangle in <paramref name="frame"/>, as large as fits.</summary>
    public Matrix3x2 FitInto(Rect frame, float maxScale = float.MaxValue) =>
        Matrix3x2.CreateTranslation(-Centre)
        * Matrix3x2.CreateScale(Math.Min(maxScale, Math.Min(frame.Width / Width, frame.Height / Height)))
        * Matrix3x2.CreateTranslation(frame.Centre);

    public static Rect FromContent(Node node, Binder binder) =>
        binder.Read<float[]>(node) is [var x, var y, var width, var height]
            ? new(x, y, width, height)
            : throw node.Error("expected [x, y, width, height]");
}
