namespace Hedgerow.Workbench;

/// <summary>A command was given words it cannot work with.</summary>
public sealed class UsageException(string message) : Exception(message);
