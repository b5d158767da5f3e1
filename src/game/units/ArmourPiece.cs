namespace Hedgerow.Game;

/// <summary>A piece of armour as it is seen and heard: its slot, its debris, its ring, and where it falls from.</summary>
public readonly record struct ArmourPiece(
    string Slot, Template? Debris = null, SoundList? Clank = null, float DropHeight = 0, float DropAhead = 0);
