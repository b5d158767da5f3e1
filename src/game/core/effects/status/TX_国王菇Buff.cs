namespace Hedgerow.Game;

/// <summary>The crown of a unit that the king mushroom commands.</summary>
public sealed class TX_国王菇Buff() : StatusVisual(Status.国王菇BUFF);
