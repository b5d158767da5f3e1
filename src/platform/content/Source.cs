namespace Hedgerow.Platform;

/// <summary>
/// A place in a content file. The column is not shown, but tells apart two mistakes alike on one line, while a value
/// read again through inheritance keeps its place and so makes one mistake.
/// </summary>
public readonly record struct Source(string File, int Line, int Column = 0)
{
    public ContentException Error(string message) => new($"{this}: {message}") { Place = this };

    /// <summary>A file name that holds a break or anything else unseen is quoted, so that the message stays whole.</summary>
    public override string ToString() => $"{Names.Shown(File)}:{Line}";
}
