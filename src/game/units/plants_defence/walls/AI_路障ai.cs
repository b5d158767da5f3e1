namespace Hedgerow.Game;

/// <summary>The roadblock, whose clip runs at its own rate whatever happens to it.</summary>
public sealed class AI_路障ai : Wall
{
    protected override string[] WearSlots { get; } = ["路障"];
    protected override bool Mends => false;
    protected override float? AnimationRate => null;
}
