namespace Hedgerow.Platform;

/// <summary>Marks a whole number, or each of a list, that content may set and that means something only as one of these values.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OneOfAttribute(params int[] values) : Attribute
{
    public int[] Values => values;
}
