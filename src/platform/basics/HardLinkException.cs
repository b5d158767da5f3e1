namespace Hedgerow.Platform;

/// <summary>
/// A plain file that has more than one name, a hard link, where only a file of one name is read: its other name may
/// stand anywhere, and what is written there would be read here.
/// </summary>
public sealed class HardLinkException(uint names)
    : IOException($"it has {names} names (a hard link), and another may stand outside this folder; only a file of one name is read");
