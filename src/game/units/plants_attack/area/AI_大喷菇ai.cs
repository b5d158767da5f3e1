namespace Hedgerow.Game;

/// <summary>The big spray mushroom.</summary>
public sealed class AI_大喷菇ai : SprayMushroom;
