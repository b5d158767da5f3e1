namespace Hedgerow.Game;

/// <summary>The melon thrower. The ice and the demon melon thrower are templates of it.</summary>
public sealed class AI_西瓜投手ai : Lobber;
