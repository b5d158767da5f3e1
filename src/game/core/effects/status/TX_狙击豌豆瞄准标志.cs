namespace Hedgerow.Game;

/// <summary>The sight that the sniper pea holds on its target.</summary>
public sealed class TX_狙击豌豆瞄准标志() : StatusVisual(Status.狙击豌豆瞄准标志);
