namespace Hedgerow.Game;

/// <summary>The halo of a unit that the angel cotton has blessed.</summary>
public sealed class TX_天使棉Buff() : StatusVisual(Status.天使棉BUFF);
