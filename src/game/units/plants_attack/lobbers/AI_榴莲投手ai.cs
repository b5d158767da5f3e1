namespace Hedgerow.Game;

/// <summary>The durian thrower.</summary>
public sealed class AI_榴莲投手ai : Lobber;
