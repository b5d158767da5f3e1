namespace Hedgerow.Platform;

/// <summary>What a track changes about a piece, as it is written in a clip.</summary>
internal enum Channel
{
    /// <summary>Pixels to the right.</summary>
    X,

    /// <summary>Pixels down.</summary>
    Y,

    /// <summary>Degrees clockwise about the pivot.</summary>
    Rot,
    Sx,
    Sy,
    Scale,

    /// <summary>Opacity, handed down to the piece's children.</summary>
    Alpha,

    /// <summary>The slot's display index. It steps, and lasts beyond the clip.</summary>
    Show,
}
