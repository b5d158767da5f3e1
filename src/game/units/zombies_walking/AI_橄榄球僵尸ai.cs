/*
 * Configures a Zombie with a helmet, a padded arm, higher drop points and its own bleed rate; the
 * behaviour is inherited.
 */
namespace Hedgerow.Game;

/// <summary>The football zombie: taller, helmeted, and quicker to bleed out.</summary>
public sealed class AI_橄榄球僵尸ai : Zombie
{
    /// <summary>
    /// Setting Changes replaces the list of Limb.Arm as a whole, so each slot that changes with
    /// this arm must be named here.
    /// </summary>
    static readonly Limb PaddedArm = Limb.Arm with
    {
        DropHeight = 0.9f,
        Changes = [new("右胳膊", 1, "death0"), SlotChange.Gone("右小胳膊"), SlotChange.Gone("右手")],
    };

    static readonly Limb HighHead = Limb.Head with { DropHeight = 2.4f };

    [Debris] public required Template 掉落物_头盔;
    public required SoundList 音效_头盔;

    protected override ArmourPiece? Armour => new("头盔", 掉落物_头盔, 音效_头盔, DropHeight: 2.9f);
    protected override Limb Arm => PaddedArm;
    protected override Limb Head => HighHead;
    protected override float BleedRate => 60;
}
