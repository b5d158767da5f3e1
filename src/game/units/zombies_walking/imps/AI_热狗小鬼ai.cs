namespace Hedgerow.Game;

/// <summary>The hot-dog imp: each blow also hits the enemies just ahead, and throws it through whatever can be passed.</summary>
public sealed class AI_热狗小鬼ai : StrikingZombie
{
    const float LungeSpeed = 20, LungeDrag = 75;

    /// <summary>How far beyond its range the blow carries, for each unit of its size.</summary>
    const float SplashBeyond = 3;

    static readonly DamageKind Blow = new(钝伤, 物理, 常规近战);

    /// <summary>What is left of the lunge, in world units a second.</summary>
    float 速度;

    protected override Limb? Arm => null;
    protected override Limb Head => Imp.LowHead;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("walk0", "WALK0", "WALK1");
    }

    protected override void 行动_状态机()
    {
        if (State != "attack")
            速度 = 0;
        base.行动_状态机();
    }

    protected override void KeepAttacking()
    {
        base.KeepAttacking();
        if (CanAttack && 速度 > 0)
            Lunge();
    }

    protected override void Attack()
    {
        速度 = LungeSpeed;
        if (!HasHead || Target is not { } target)
            return;
        Play(音效_攻击);
        Hit(target, Power, Blow);
        if (target.特性_跨越阻挡)
            return;
        foreach (var unit in Battle.Row(Row))
        {
            if (unit != target && 判断_目标判断_范围(unit))
                Hit(unit, Power, Blow);
        }
    }

    void Lunge()
    {
        速度 = Math.Max(0, 速度 - LungeDrag * MovePace * World.FrameTime);
        Advance(速度);

        // Held back after the step, not before it, so that even a hasted lunge cannot clear the barrier in one frame.
        Target?.Stops(Data_主属性, gap: Hurdle.Clearance);
    }

    bool 判断_目标判断_范围(Data_单位主属性 data) => IsWithin(data, Data_主属性.攻击_范围 + Size * SplashBeyond);
}
