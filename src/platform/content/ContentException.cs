namespace Hedgerow.Platform;

/// <summary>A mistake in the content, or all of one file; each message begins with its file and line.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    /// <summary>Where the mistake is, when it is at a place in a file.</summary>
    public Source? Place { get; init; }

    /// <summary>Whether it stands for mistakes already reported one by one, which leave the value being read unfinished.</summary>
    public bool IsReported { get; private init; }

    /// <summary>The mistakes that it stands for, each at its place, when a file is read whole before any is reported.</summary>
    public IReadOnlyList<ContentException> Mistakes { get; private init; } = [];

    /// <summary>Gives up on a value whose parts were each reported as they were read.</summary>
    public static ContentException Reported => new("some parts of the value cannot be read") { IsReported = true };

    /// <summary>Gives up on a file, reporting every mistake found in it.</summary>
    public static ContentException Of(IReadOnlyList<ContentException> mistakes) =>
        new(string.Join("\n", mistakes.Select(mistake => mistake.Message))) { Mistakes = mistakes };

    /// <summary>
    /// Reads each part in turn, going on past a mistake in one, and gives up after the last with every mistake. A part
    /// given up on for mistakes already reported adds none.
    /// </summary>
    public static void Each<T>(IEnumerable<T> parts, Action<T> read)
    {
        List<ContentException> mistakes = [];
        var givenUp = false;
        foreach (var part in parts)
        {
            try
            {
                read(part);
            }
            catch (ContentException mistake)
            {
                givenUp = true;
                if (mistake.Mistakes.Count > 0)
                    mistakes.AddRange(mistake.Mistakes);
                else if (!mistake.IsReported)
                    mistakes.Add(mistake);
            }
        }
        if (mistakes.Count > 0)
            throw Of(mistakes);
        if (givenUp)
            throw Reported;
    }
}
