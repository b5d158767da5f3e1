namespace Hedgerow.Game;

/// <summary>The newspaper zombie.</summary>
public sealed class AI_读报僵尸ai : ReadingZombie;
