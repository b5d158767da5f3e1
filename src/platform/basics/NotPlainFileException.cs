namespace Hedgerow.Platform;

/// <summary>What stands where a plain file was to be read or written is something else, which it names.</summary>
public sealed class NotPlainFileException(FileKind kind)
    : IOException($"it is {PlainFile.Describe(kind)}, not a plain file")
{
    public FileKind Kind { get; } = kind;
}
