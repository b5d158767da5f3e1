namespace Hedgerow.Game;

/// <summary>The slick on an oiled unit.</summary>
public sealed class TX_油糊地衣油糊Buff() : StatusVisual(Status.油糊地衣油糊);
