namespace Hedgerow.Game;

/// <summary>A one-shot animation that stays where it was created.</summary>
public sealed class TX_动画特效 : AnimatedEffect;
