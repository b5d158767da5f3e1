namespace Hedgerow.Workbench;

/// <summary>The game is in a state that it should never reach.</summary>
sealed class SoakFailure(string message) : Exception(message);
