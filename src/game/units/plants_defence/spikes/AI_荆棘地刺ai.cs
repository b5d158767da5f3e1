namespace Hedgerow.Game;

/// <summary>The thorn ground spikes.</summary>
public sealed class AI_荆棘地刺ai : SpikeTrap;
