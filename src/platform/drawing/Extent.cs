namespace Hedgerow.Platform;

/// <summary>An axis-aligned box that may hold nothing, grown point by point; in doubles, as areas of drawings add up far.</summary>
internal readonly record struct Extent(double MinX, double MinY, double MaxX, double MaxY)
{
    public static readonly Extent Empty = new(double.PositiveInfinity, double.PositiveInfinity, double.NegativeInfinity, double.NegativeInfinity);

    public bool IsEmpty => !(MinX <= MaxX && MinY <= MaxY);

    public double Area => IsEmpty ? 0 : (MaxX - MinX) * (MaxY - MinY);

    public static Extent Of(double x, double y, double width, double height) =>
        width >= 0 && height >= 0 ? new(x, y, x + width, y + height) : Empty;

    public Extent Including(Vector2 point) =>
        new(Math.Min(MinX, point.X), Math.Min(MinY, point.Y), Math.Max(MaxX, point.X), Math.Max(MaxY, point.Y));

    public Extent Union(Extent other) => other.IsEmpty ? this : IsEmpty ? other
        : new(Math.Min(MinX, other.MinX), Math.Min(MinY, other.MinY), Math.Max(MaxX, other.MaxX), Math.Max(MaxY, other.MaxY));

    /// <summary>What lies inside both; a box that no number can bound lies everywhere.</summary>
    public Extent Within(Extent frame)
    {
        if (IsEmpty)
            return this;
        if (double.IsNaN(MinX + MinY + MaxX + MaxY))
            return frame;
        var inside = new Extent(Math.Max(MinX, frame.MinX), Math.Max(MinY, frame.MinY), Math.Min(MaxX, frame.MaxX), Math.Min(MaxY, frame.MaxY));
        return inside.IsEmpty ? Empty : inside;
    }

    public Extent Inflated(double by) => IsEmpty ? this : new(MinX - by, MinY - by, MaxX + by, MaxY + by);

    /// <summary>The box that holds this one's corners as the transform takes them.</summary>
    public Extent Transformed(in Matrix3x2 transform)
    {
        if (IsEmpty)
            return this;
        var result = Empty;
        foreach (var (x, y) in (ReadOnlySpan<(double, double)>)[(MinX, MinY), (MaxX, MinY), (MinX, MaxY), (MaxX, MaxY)])
        {
            var (m11, m12, m21, m22, m31, m32) = (transform.M11, transform.M12, transform.M21, transform.M22, transform.M31, transform.M32);
            var (px, py) = (x * m11 + y * m21 + m31, x * m12 + y * m22 + m32);
            result = new(Math.Min(result.MinX, px), Math.Min(result.MinY, py), Math.Max(result.MaxX, px), Math.Max(result.MaxY, py));
        }
        return result;
    }
}
