namespace Hedgerow.Game;

/// <summary>The turtle rider: cleaves every enemy just ahead, and dies with the turtle that is its armour ("death_wg").</summary>
public sealed class AI_乌龟骑手僵尸ai : Zombie
{
    const string TurtleSlot = "龟头部";
    const float CleaveFactor = 1.25f;

    /// <summary>The rider sits this far behind the unit's position.</summary>
    const float SeatBehind = 0.75f;

    static readonly DamageKind Cleave = new(刺穿, 物理, 常规近战);
    static readonly Limb Hat = Limb.Arm with { DropHeight = 2.6f, Changes = [new("帽子", 1, Rig.NoClip)] };
    static readonly Limb BeardedHead = new(2.4f, SlotChange.Gone("头部"), SlotChange.Gone("胡子"));

    public required Template 掉落物_帽子;

    /// <summary>It loses its hat where others lose an arm.</summary>
    protected override Limb Arm => Hat;
    protected override Limb Head => BeardedHead;
    protected override string PlainState => State == "death_wg" ? "death" : State;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Slot(TurtleSlot, 0, 1, 2).Clip("attack0", "ATTACK", "ATTACK_END").Clip("death_wg0", "DEATH_QS", "DEATH");
    }

    protected override IEnumerable<string> Problems(Template template) => 掉落物_头部 is null ? ["its head has no debris"] : [];

    protected override void 行动_生命值检测()
    {
        var fallsWithTurtle = ShowArmourWear(TurtleSlot) ? State != "death" : State == "death_wg";
        base.行动_生命值检测();
        if (fallsWithTurtle)
            State = "death_wg";
    }

    protected override void LoseArm(Limb arm)
    {
        Stage = OneArmed;
        LoseFromSeat(arm, 掉落物_帽子);
    }

    protected override void LoseHead(Limb head)
    {
        Stage = Headless;
        LoseFromSeat(head, 掉落物_头部!);
    }

    protected override void 状态改变_攻击()
    {
        if (Target is not null)
            Restart("attack");
    }

    protected override void KeepAttacking()
    {
        if (!CanAttack)
            State = "stand";
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ATTACK_END": State = "stand"; break;
            case "DEATH_QS": Health = 0; break;
            default: base.响应_事件响应(name); break;
        }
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

    void LoseFromSeat(Limb limb, Template debris)
    {
        Lose(limb, debris: null);
        if (!IsRestored)
            Drop(debris, limb.DropHeight, ahead: -SeatBehind);
    }

    bool 判断_目标判断_范围(Data_单位主属性 data) => IsWithin(data, Reach * CleaveFactor);
}
