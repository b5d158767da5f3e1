namespace Hedgerow.Game;

/// <summary>The fumes of camphor poison.</summary>
public sealed class TX_毒樟木Buff() : StatusVisual(Status.毒樟木毒素);
