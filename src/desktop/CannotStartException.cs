namespace Hedgerow.Desktop;

/// <summary>The machine lacks something the game needs; the message tells the player what.</summary>
public sealed class CannotStartException(string message) : Exception(message);
