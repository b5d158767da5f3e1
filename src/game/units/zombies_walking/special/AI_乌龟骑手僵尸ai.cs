/*
 * Strikes along a row and ties the unit's death to its armour. Losing the armour sets
 * fellWithTurtle, which turns on the second mode, and enters "death_wg"; that clip's DEATH_QS
 * event then takes Health to 0. Attack needs a target to begin, but hits every unit of the row
 * that passes the widened range test.
 */
namespace Hedgerow.Game;

/// <summary>The turtle rider: cleaves every enemy just ahead, and dies with the turtle that is its armour ("death_wg").</summary>
public sealed class AI_乌龟骑手僵尸ai : StrikingZombie
{
    const float CleaveFactor = 1.25f;

    /// <summary>The rider sits this far behind the unit's position.</summary>
    const float SeatBehind = 0.75f;

    static readonly DamageKind Cleave = new(刺穿, 物理, 常规近战);
    static readonly TwinStates Unhorsed = new(Death: "death_wg");
    static readonly Limb StrawHat = new(2.6f, new SlotChange("帽子", 1, Rig.NoClip)) { LostAt = 0.5f, DropAhead = -SeatBehind };
    static readonly Limb BeardedHead = new(2.4f, SlotChange.Gone("头部"), SlotChange.Gone("胡子")) { DropAhead = -SeatBehind };

    bool fellWithTurtle;

    protected override Limb Hat => StrawHat;
    protected override Limb? Arm => null;
    protected override Limb Head => BeardedHead;
    protected override ArmourPiece? Armour => new("龟头部");
    protected override bool ArmourGoesWithHead => false;
    protected override TwinStates Twins => Unhorsed;
    protected override bool InSecondMode => fellWithTurtle;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("death_wg0", "DEATH_QS", "DEATH");
    }

    protected override void LoseArmour(ArmourPiece armour)
    {
        // A rider already in "death" keeps that state, so armour lost during the fall does not
        // switch it to the other clip.
        if (State != "death")
            (fellWithTurtle, State) = (true, Twins.Death);
    }

    protected override void 响应_事件响应(string name)
    {
        // The armour can go while health remains, so the clip itself empties it here.
        if (name == "DEATH_QS")
            Health = 0;
        else
            base.响应_事件响应(name);
    }

    protected override void Attack()
    {
        if (Target is null || !HasHead)
            return;
        Play(音效_攻击);
        foreach (var unit in Battle.Row(Row))
        {
            if (判断_目标判断_范围(unit))
                HitRoundArmour(unit, Power, Cleave, getsRound: unit.防具_特性_仅前端保护);
        }
    }

    /// <summary>
    /// A Reach of 2 gives a range of 2.5.
    /// </summary>
    bool 判断_目标判断_范围(Data_单位主属性 data) => IsWithin(data, Reach * CleaveFactor);
}
