namespace Hedgerow.Platform;

/// <summary>A mistake in the content; the message begins with its file and line.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    /// <summary>Where the mistake is, when it is at a place in a file.</summary>
    public Source? Place { get; init; }

    /// <summary>Whether it stands for mistakes already reported one by one, which leave the value being read unfinished.</summary>
    public bool IsReported { get; private init; }

    /// <summary>Gives up on a value whose parts were each reported as they were read.</summary>
    public static ContentException Reported => new("some parts of the value cannot be read") { IsReported = true };
}
