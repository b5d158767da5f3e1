namespace Hedgerow.Game;

/// <summary>The magic book leaf. It only stands there: the battle manager counts the leaves and strengthens magic plants.</summary>
public sealed class AI_魔法书叶ai : PassivePlant;
