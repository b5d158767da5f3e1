namespace Hedgerow.Platform;

/// <summary>A mistake in the content, or several of one file; each message begins with its file and line.</summary>
public sealed class ContentException(IReadOnlyList<string> messages) : Exception(string.Join("\n", messages))
{
    public ContentException(string message)
        : this([message])
    {
    }

    public IReadOnlyList<string> Messages => messages;
}
