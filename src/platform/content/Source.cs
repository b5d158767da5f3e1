namespace Hedgerow.Platform;

/// <summary>A place in a content file.</summary>
public readonly record struct Source(string File, int Line)
{
    public ContentException Error(string message) => new($"{this}: {message}");

    public override string ToString() => $"{File}:{Line}";
}
