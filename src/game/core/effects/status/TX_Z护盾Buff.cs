namespace Hedgerow.Game;

/// <summary>The bubble of a unit that a shield robot has made immune.</summary>
public sealed class TX_Z护盾Buff() : StatusVisual(Status.Z护盾);
