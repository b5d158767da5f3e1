namespace Hedgerow.Game;

/// <summary>The thorn stuck in a unit.</summary>
public sealed class TX_荆棘剑龙Buff() : StatusVisual(Status.荆棘剑龙BUFF);
