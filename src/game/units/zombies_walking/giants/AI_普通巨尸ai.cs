namespace Hedgerow.Game;

/// <summary>The basic giant.</summary>
public sealed class AI_普通巨尸ai : Giant;
