namespace Hedgerow.Game;

/// <summary>Where something enters a row, and the way it heads.</summary>
public readonly record struct SpawnPoint(Vector2 Position, int Facing);
