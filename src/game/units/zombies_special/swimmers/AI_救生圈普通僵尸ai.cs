namespace Hedgerow.Game;

/// <summary>The swim-ring zombie: a swimmer and nothing else.</summary>
public sealed class AI_救生圈普通僵尸ai : Swimmer;
