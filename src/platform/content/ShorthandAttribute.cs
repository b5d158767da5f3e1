namespace Hedgerow.Platform;

/// <summary>Marks the member that is meant when content gives a single value in place of a map.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ShorthandAttribute : Attribute;
