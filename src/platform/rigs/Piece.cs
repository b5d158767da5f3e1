namespace Hedgerow.Platform;

/// <summary>One moving piece of a rig: a bone, and the slot that shows one of the piece's pictures on it.</summary>
public sealed class Piece(string name)
{
    public string Name => name;

    /// <summary>By display index; a rig need not fill every index.</summary>
    public Picture?[] Displays { get; internal set; } = [];

    internal Source Source { get; set; }
    internal string ParentName { get; set; } = RigDefinition.Root;
    internal int Parent { get; set; } = -1;
    internal Vector2 Pivot { get; set; }
    internal float RestAlpha { get; set; } = 1;
    internal int FirstDisplay { get; set; }

    /// <summary>A shadow stays on the ground when the rig is lifted or turned.</summary>
    internal bool IsGrounded { get; set; }

    public bool HasDisplay(int index) => index == -1 || ((uint)index < Displays.Length && Displays[index] is not null);

    /// <summary>The value a channel has where no clip sets it.</summary>
    internal float RestValue(Channel channel) => channel switch
    {
        Channel.X or Channel.Y or Channel.Rot => 0,
        Channel.Alpha => RestAlpha,
        Channel.Show => FirstDisplay,
        _ => 1,
    };
}
