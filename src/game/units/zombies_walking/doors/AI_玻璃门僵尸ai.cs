namespace Hedgerow.Game;

/// <summary>The glass-door zombie.</summary>
public sealed class AI_玻璃门僵尸ai : DoorZombie;
