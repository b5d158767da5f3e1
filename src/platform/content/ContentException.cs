namespace Hedgerow.Platform;

/// <summary>A mistake in the content; the message begins with its file and line.</summary>
public sealed class ContentException(string message) : Exception(message);
