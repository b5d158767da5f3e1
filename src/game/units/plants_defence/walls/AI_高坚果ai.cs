namespace Hedgerow.Game;

/// <summary>The tall nut, which its template makes too high to jump.</summary>
public sealed class AI_高坚果ai : Wall
{
    protected override string[] WearSlots { get; } = ["身体1"];
    protected override SlotChange[] Scars { get; } = [new("嘴", 1), new("眼睛", 2, Rig.NoClip)];
}
