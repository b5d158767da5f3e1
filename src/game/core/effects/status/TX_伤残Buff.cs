namespace Hedgerow.Game;

/// <summary>The bandage of a maimed unit.</summary>
public sealed class TX_伤残Buff() : StatusVisual(Status.伤残);
