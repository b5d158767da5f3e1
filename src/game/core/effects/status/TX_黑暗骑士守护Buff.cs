namespace Hedgerow.Game;

/// <summary>The shield of a unit that the dark knight guards.</summary>
public sealed class TX_黑暗骑士守护Buff() : StatusVisual(Status.黑暗骑士守护);
