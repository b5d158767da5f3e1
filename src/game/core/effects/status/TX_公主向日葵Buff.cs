namespace Hedgerow.Game;

/// <summary>The tiara of a unit that the princess sunflower cheers on.</summary>
public sealed class TX_公主向日葵Buff() : StatusVisual(Status.公主向日葵状态);
