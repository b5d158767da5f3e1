namespace Hedgerow.Platform;

/// <summary>
/// Marks a number, or each of a list of numbers, that content may set and that must lie within bounds, such as a count the
/// screen has room for.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RangeAttribute(float least, float most) : Attribute
{
    public float Least => least;
    public float Most => most;
}
