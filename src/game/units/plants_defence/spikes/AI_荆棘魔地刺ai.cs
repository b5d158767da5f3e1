namespace Hedgerow.Game;

/// <summary>The thorn magic spikes: speed up while they keep stabbing, and lie dormant for a while instead of dying.</summary>
public sealed class AI_荆棘魔地刺ai : SpikeTrap
{
    const float DormantSeconds = 25, RampPerStab = 0.08f, FrenzyFrom = 2, TopSpeed = 4;

    /// <summary>The ramp: a factor on both the reload and the attack clip.</summary>
    float 攻击速度 = 1;

    protected override bool IsWatching => base.IsWatching || 攻击速度 > 1;
    protected override bool IsReloaded => base.IsReloaded || 攻击速度 >= FrenzyFrom;

    protected override float? AnimationRate => State switch
    {
        "attack" => base.AnimationRate * 攻击速度,
        "death" => Pace * Wobble(),
        _ => base.AnimationRate,
    };

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("death0");
    }

    protected override void 行动_生命值检测()
    {
        if (Data_主属性.IsAlive)
            return;
        if (Data_主属性.铲除)
        {
            Object.Destroy();
        }
        else if (State != "death")
        {
            State = "death";
            Data_主属性.Give(Status.荆棘魔地刺休眠, DormantSeconds);
        }
        else if (Data_主属性.状态_荆棘魔地刺休眠 <= 0)
        {
            (Health, State) = (Data_主属性.生命值_上限值, "stand");
        }
    }

    protected override void 行动_状态机()
    {
        base.行动_状态机();
        if (State == "stand" && Target is null)
            攻击速度 = 1;
    }

    protected override void Reload()
    {
        if (!base.IsReloaded)
            Data_主属性.攻击_间隔 += World.FrameTime * AttackPace * 攻击速度;
    }

    protected override void Attack()
    {
        base.Attack();
        攻击速度 = 攻击速度 > FrenzyFrom ? TopSpeed : 攻击速度 + RampPerStab;

        // A moment without a target would lose the ramp, so the next one is sought at once.
        if (Target is { IsAlive: false })
            行动_目标集判断();
    }
}
