namespace Hedgerow.Game;

/// <summary>The melon: a hit and a splash, and nothing more.</summary>
public sealed class BAI_西瓜投手子弹ai : LobbedFruit;
