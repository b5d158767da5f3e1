/*
 * Keeps a Zombie in its "_zl" states for as long as its armour value is above zero. InSecondMode
 * reads that value afresh each time, so no separate flag has to be kept in step.
 */
namespace Hedgerow.Game;

/// <summary>A zombie behind a door. While the door holds, each living state is played as its door-holding twin ("_zl").</summary>
public abstract class DoorZombie : Zombie
{
    static readonly TwinStates BehindDoor = new("stand_zl", "walk_zl", "attack_zl");

    [Debris] public required Template 掉落物_铁门;
    public required SoundList 音效_铁门;

    protected override ArmourPiece? Armour => new("铁栅门", 掉落物_铁门, 音效_铁门, DropHeight: 1.1f, DropAhead: 0.9f);
    protected override TwinStates Twins => BehindDoor;
    protected override bool InSecondMode => Data_主属性.防具_当前值 > 0;

    public override void 事件响应_伤害(in Damage hit)
    {
        // A hit from behind does not meet the door, so the base response is skipped.
        if (!Data_主属性.HasAtItsBack(hit.Attacker.Position.X))
            base.事件响应_伤害(hit);
    }

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("stand_zl0").Clip("walk_zl0", "WALK1", "WALK2").Clip("attack_zl0", "ATTACK");
    }

    protected override void LoseArmour(ArmourPiece armour)
    {
        base.LoseArmour(armour);
        // Leaves the door-holding state at once; a restored zombie keeps the State it has.
        if (!IsRestored)
            State = "stand";
    }
}
