namespace Hedgerow.Game;

/// <summary>The butterfly of a unit that the orchid has hastened.</summary>
public sealed class TX_蝴蝶兰Buff() : StatusVisual(Status.蝴蝶兰加速);
