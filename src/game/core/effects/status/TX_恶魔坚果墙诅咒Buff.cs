namespace Hedgerow.Game;

/// <summary>The horned flame of a cursed unit.</summary>
public sealed class TX_恶魔坚果墙诅咒Buff() : StatusVisual(Status.恶魔坚果墙诅咒);
