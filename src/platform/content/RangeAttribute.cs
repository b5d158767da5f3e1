namespace Hedgerow.Platform;

/// <summary>
/// Marks a number, or each of a list of numbers, that content may set and that must lie within bounds, such as a count the
/// screen has room for. With <see cref="EitherSign"/> it is the number's size that must, and its sign is free, as for a
/// scale whose negative mirrors.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RangeAttribute(float least, float most) : Attribute
{
    public float Least => least;
    public float Most => most;
    public bool EitherSign { get; init; }
}
