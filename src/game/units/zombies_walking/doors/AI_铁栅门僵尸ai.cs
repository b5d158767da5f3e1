namespace Hedgerow.Game;

/// <summary>The iron-gate zombie.</summary>
public sealed class AI_铁栅门僵尸ai : DoorZombie;
