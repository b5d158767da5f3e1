namespace Hedgerow.Game;

/// <summary>The magic lotus pod: spins up, empties its magazine, refills, and goes on for as long as it has a target.</summary>
public sealed class AI_魔法莲蓬ai : Shooter
{
    const int Magazine = 30;
    const float SpinUpSeconds = 2, RefillSeconds = 1;

    static readonly Launch Seed = new(Speed: 15, Height: 1.4f) { KnowsRow = true, Lifetime = 0.75f };

    /// <summary>Seconds left of the spin-up or the refill.</summary>
    float 填充时间;

    /// <summary>Shots left in the magazine.</summary>
    int 子弹;

    protected override float? AnimationRate => State switch
    {
        "attack_redy" => AttackPace * Wobble(),
        "attack" => AttackPace * Random.Range(1.3f, 1.4f),
        _ => base.AnimationRate,
    };

    protected override void Needs(RigNeeds rig) => base.Needs(rig.Clip("attack_redy0"));

    protected override void 行动_状态机()
    {
        base.行动_状态机();
        if (State == "attack_redy" && (填充时间 -= World.FrameTime * AttackPace) <= 0)
            State = "attack";
    }

    protected override void 状态改变_攻击()
    {
        if (WantsToAttack && IsReloaded)
            Load(SpinUpSeconds);
    }

    protected override void Attack()
    {
        Play(音效_攻击);
        Shoot(物体_子弹, Seed);
        if (--子弹 <= 0)
            Load(RefillSeconds);
    }

    protected override void 响应_事件响应(string name)
    {
        // The attack clip repeats, so its end stops the fire only when there is nothing left to shoot at.
        if (name != "ATTACK_END" || Target is null)
            base.响应_事件响应(name);
    }

    void Load(float seconds)
    {
        Restart("attack_redy");
        (填充时间, 子弹) = (seconds, Magazine);
    }
}
