namespace Hedgerow.Platform;

/// <summary>A place in a content file.</summary>
public readonly record struct Source(string File, int Line)
{
    public ContentException Error(string message) => new(Message(message));

    /// <summary>The message as a list of mistakes shows it.</summary>
    public string Message(string message) => $"{this}: {message}";

    public override string ToString() => $"{File}:{Line}";
}
