namespace Hedgerow.Platform;

/// <summary>Why a save is not on the disk: none once it is.</summary>
public enum SaveFault
{
    None,

    /// <summary>Another copy of the game is saving; the save is tried again on later ticks.</summary>
    Busy,
    ReadOnly,
    NoFolder,
    NotAFolder,

    /// <summary>A folder stands where the save or its last good copy belongs.</summary>
    NotAFile,

    /// <summary>A folder stands where the draft of a save is written.</summary>
    DraftIsAFolder,

    /// <summary>A folder stands where the lock that lets one copy of the game save at a time belongs.</summary>
    LockIsAFolder,
    DiskFull,

    /// <summary>
    /// A file on the disk could not be read, and may hold the player's progress, or could not be set aside, so it is
    /// kept from being overwritten.
    /// </summary>
    Unsafe,
    Other,
}
