/*
 * Names the slot that shows wear and the three that change at Stage 2.
 */
namespace Hedgerow.Game;

/// <summary>The nut wall.</summary>
public sealed class AI_坚果墙ai : Wall
{
    protected override string[] WearSlots { get; } = ["身体1"];
    protected override SlotChange[] Scars { get; } = [new("嘴", 1), new("左眼", 2, Rig.NoClip), new("左眼珠", 0, Rig.NoClip)];
}
