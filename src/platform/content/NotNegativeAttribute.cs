namespace Hedgerow.Platform;

/// <summary>Marks a number that content may set and that makes no sense below 0, such as a price, a distance or a damage.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotNegativeAttribute : Attribute;
