namespace Hedgerow.Game;

/// <summary>The cracked plate of a unit that steel spikes have laid open.</summary>
public sealed class TX_钢地刺Buff() : StatusVisual(Status.钢地刺BUFF);
