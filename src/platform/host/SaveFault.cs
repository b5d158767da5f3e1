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

    /// <summary>A folder stands where one of the files of the save belongs.</summary>
    NotAFile,
    DiskFull,

    /// <summary>The file on the disk could be neither read nor set aside, so it is kept from being overwritten.</summary>
    Unsafe,
    Other,
}
