namespace Hedgerow.Game;

/// <summary>The electric fisherman: bites on land; in water it shocks every enemy that stands in water, three rows wide.</summary>
public sealed class AI_电鱼僵尸ai : Swimmer
{
    const float ShockFactor = 5, ShockReach = 4, NetAhead = 0.75f;

    static readonly DamageKind Shock = new(元素, 闪电, 范围伤害);
    static readonly Limb FishingHat = new(2.3f, new SlotChange("盆", 1, Rig.NoClip)) { LostAt = 0.8f };
    static readonly Limb LateArm = Limb.Arm with { LostAt = 0.4f };

    [Effect] public required Template 特效_电流;
    public required SoundList 音效_电流;

    protected override Limb Hat => FishingHat;
    protected override Limb Arm => LateArm;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("attack_xs0", "ATTACK_D", "ATTACK_END");
    }

    /// <summary>It has no stage for dying, and bleeds on while it falls.</summary>
    protected override void 行动_生命值检测()
    {
        base.行动_生命值检测();
        Stage = Math.Min(Stage, HeadlessStage);
    }

    /// <summary>In water it finishes a discharge even when its target has gone.</summary>
    protected override void KeepAttacking()
    {
        if (!下水状态)
            base.KeepAttacking();
        else if (!CanAttack)
            State = Twins.Stand;
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ATTACK_D" when HasHead: Discharge(); break;
            case "ATTACK_END": Restart(Twins.Stand); break;
            default: base.响应_事件响应(name); break;
        }
    }

    void Discharge()
    {
        Play(音效_电流);
        World.Create(特效_电流, Position + new Vector2(Facing * NetAhead, 0)).Scale = new(Facing, 1);
        foreach (var unit in Battle.RowsAround(Row))
        {
            if (判断_目标判断_范围(unit))
                HitRoundArmour(unit, Power * ShockFactor, Shock, getsRound: unit.防具_特性_仅前端保护);
        }
    }

    bool 判断_目标判断_范围(Data_单位主属性 data) =>
        IsEnemy(data, Kinds.地面 | Kinds.低矮) && data.判断_在水中 && GapAlongRowTo(data) <= Size * ShockReach;
}
