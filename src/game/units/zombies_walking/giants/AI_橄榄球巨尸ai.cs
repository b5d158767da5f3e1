/*
 * Gives a Giant a helmet, and sets its rage to 10 seconds when that is lost, unless the giant is
 * being restored.
 */
namespace Hedgerow.Game;

/// <summary>The football giant: wears a helmet, and rages when it breaks.</summary>
public sealed class AI_橄榄球巨尸ai : Giant
{
    const float RageSeconds = 10;

    [Debris] public required Template 掉落物_头盔;
    public required SoundList 音效_头盔;

    protected override ArmourPiece? Armour => new("头盔", 掉落物_头盔, 音效_头盔, DropHeight: 3.8f);
    /// <summary>
    /// Dividing by Size slows the steps of a larger giant: at Size 2 the clip runs at 0.35 to 0.45
    /// of MovePace.
    /// </summary>
    protected override float? AnimationRate => State == "walk" ? MovePace / Size * Random.Range(0.7f, 0.9f) : base.AnimationRate;

    protected override void LoseArmour(ArmourPiece armour)
    {
        base.LoseArmour(armour);
        if (!IsRestored)
            Data_主属性.状态_橄榄球巨尸狂暴 = RageSeconds;
    }
}
