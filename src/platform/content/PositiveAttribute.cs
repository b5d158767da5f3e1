namespace Hedgerow.Platform;

/// <summary>Marks a number that content may set and that a rule divides by or repeats on, so that it must be above 0.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PositiveAttribute : Attribute;
