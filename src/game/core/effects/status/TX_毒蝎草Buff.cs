namespace Hedgerow.Game;

/// <summary>The sting of scorpion poison.</summary>
public sealed class TX_毒蝎草Buff() : StatusVisual(Status.毒蝎草毒素);
