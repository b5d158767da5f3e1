namespace Hedgerow.Game;

/// <summary>The sniper pea: marks the toughest enemy ahead, in any row and at any distance, and hits it without a shot flying.</summary>
public sealed class AI_狙击豌豆ai : Plant
{
    const float MarkSeconds = 0.1f;

    /// <summary>The seconds of reload it is spared when its victim survives.</summary>
    const float HeadStart = 1;

    static readonly DamageKind Bullet = new(刺穿, 物理, 直线弹药);

    /// <summary>The states for a target in a row above, in its own row, and in a row below.</summary>
    static readonly string[] Aiming = ["redy_s", "redy", "redy_x"], Shooting = ["attack_s", "attack", "attack_x"];

    /// <summary>The effect shown on the victim.</summary>
    [Effect] public required Template 物体_子弹;
    [Effect] public required Template 物体_瞄准标志;
    public required SoundList 音效_攻击;

    protected override Kinds Reaches => Kinds.Upright | Kinds.飞行;
    protected override float ReloadJitter => 0.2f;
    protected override UnitsInRows Candidates => Battle.AllRows;
    protected override float? AnimationRate => IsAiming ? MovePace * Wobble() : base.AnimationRate;
    protected override bool IsInAttack => State is "attack_s" or "attack" or "attack_x";

    bool IsAiming => State is "redy_s" or "redy" or "redy_x";

    protected override void Needs(RigNeeds rig)
    {
        rig.Clip("stand0");
        foreach (var (aiming, shooting) in Aiming.Zip(Shooting))
            rig.Clip(aiming + "0").Clip(shooting + "0", "ATTACK", "ATTACK_END");
    }

    protected override void 行动_状态机()
    {
        DropInvalidTarget();
        FaceForward();
        if (CanAttack && (State == "stand" || IsAiming))
            状态改变_攻击();
        Reload();

        if (IsAiming)
            Aim();
        else if (IsInAttack && !CanAttack)
            Restart("stand");
        else if (IsInAttack && Target is { } victim)
            Mark(victim);
        else if (State == "stand" && Target is { } found)
            State = Toward(found, Aiming);
    }

    protected override void 状态改变_攻击()
    {
        if (Target is { } target && IsReloaded)
            State = Toward(target, Shooting);
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        !data.IsBeaten && IsEnemy(data, Reaches) && IsAhead(data) && IsPreferred(data);

    protected override void 行动_目标集判断()
    {
        if (Target is null && Row != 0)
            Scan(stopAtFirst: false);
    }

    protected override void Attack()
    {
        DropInvalidTarget();
        行动_目标集判断();
        RestartReload();
        Play(音效_攻击);
        if (Target is not { } victim)
            return;

        var impact = World.Create<Rig>(物体_子弹, victim.Position + new Vector2(0, victim.判断_高度 + victim.判断_身高));
        (impact.Object.Scale, impact.Rotation) = (new(Size * Facing, Size), Random.Range(0, 360));
        Hit(victim, Power, Bullet, piercesArmour: victim.ArmourLeavesGaps);
        if (!victim.IsBeaten)
            Data_主属性.攻击_间隔 = HeadStart;
    }

    protected override void 响应_事件响应(string name)
    {
        if (name == "ATTACK_END")
            Restart(Target is null ? "stand" : "redy");
        else
            base.响应_事件响应(name);
    }

    static float Toughness(Data_单位主属性 unit) => unit.生命值_当前值 + unit.防具_当前值;

    /// <summary>It joins in on a unit that a sniper has marked, and otherwise gives up its pick only for one as tough.</summary>
    bool IsPreferred(Data_单位主属性 unit) => unit.状态_狙击豌豆瞄准标志 > 0 || Target is not { } target || Toughness(unit) >= Toughness(target);

    void Aim()
    {
        if (Target is not { } target)
        {
            // Aiming downwards, it holds the pose until the next target comes.
            if (State != "redy_x")
                State = "stand";
        }
        else if (判断_目标判断(target))
        {
            Mark(target);
            State = Toward(target, Aiming);
        }
        else
        {
            (Target, State) = (null, "stand");
        }
    }

    void Mark(Data_单位主属性 unit) => unit.Give(Status.狙击豌豆瞄准标志, MarkSeconds, 物体_瞄准标志, unit.判断_身高);

    string Toward(Data_单位主属性 unit, string[] states) => states[Math.Sign(unit.判断_行 - Row) + 1];
}
