namespace Hedgerow.Game;

/// <summary>The plain imp.</summary>
public sealed class AI_普通小鬼ai : Imp;
