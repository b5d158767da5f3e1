namespace Hedgerow.Game;

/// <summary>A piece of armour as it is seen and heard: its slot, its debris, its ring, and where it falls from.</summary>
public readonly record struct ArmourPiece(string Slot, Template Debris, SoundList Clank, float DropHeight, float DropAhead = 0);
