namespace Hedgerow.Game;

/// <summary>The lemon slice of a unit soured against magic.</summary>
public sealed class TX_魔法柠檬Buff() : StatusVisual(Status.魔法柠檬BUFF);
