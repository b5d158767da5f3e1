namespace Hedgerow.Game;

/// <summary>
/// The slime zombie: collapses ("death_fh") and rises again ("fh") until its lives are spent, unless it falls while alight.
/// Its stage counts the lives it has lost.
/// </summary>
public sealed class AI_史莱姆僵尸ai : Zombie
{
    const int Lives = 3, Dead = 4;
    const float RevivalSeconds = 6, AlightSeconds = 2;

    static readonly SlotChange[] Melted = Limb.Head.Changes;

    /// <summary>Seconds until it may rise.</summary>
    float 复活时间;

    /// <summary>The collapse has played to its end.</summary>
    bool 死亡状态;

    protected override Limb? Arm => null;
    protected override Limb? Head => null;
    protected override bool HasHead => Stage < Lives;
    protected override float WalkSpeed => Data_主属性.移动_移动速度;

    protected override float? AnimationRate => State switch
    {
        "fh" => MovePace * Wobble(),
        "death_fh" => Pace * Wobble(),
        _ => base.AnimationRate,
    };

    public override void 事件响应_伤害(in Damage hit)
    {
        if (hit.Kind.属性类型 == 火焰)
            Data_主属性.Give(Status.史莱姆点燃, AlightSeconds);
        if (Health <= 0 && Data_主属性.状态_史莱姆点燃 > 0)
            Stage = Lives;
    }

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        SlotChange.Need(rig, Melted);
        rig.Slot("头部", 0, 1, 2, 3).Clip("walk0").Clip("death_fh0", "SW", "SW_END").Clip("fh0", "FH");
    }

    protected override void 行动_生命值检测()
    {
        if (Health > 0)
            return;
        if (Stage < Lives)
        {
            State = "death_fh";
            return;
        }
        SlotChange.Apply(Rig, Melted);
        (State, Stage) = ("death", Dead);
    }

    protected override void Act()
    {
        if (复活时间 > 0)
            复活时间 -= MovePace * World.FrameTime;
        if (State == "death_fh" && 死亡状态 && 复活时间 <= 0)
            (State, Health, 死亡状态) = ("fh", Data_主属性.生命值_上限值, false);
        base.Act();
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "SW": LoseLife(); break;
            case "SW_END": 死亡状态 = true; break;
            case "FH": State = "stand"; break;
            default: base.响应_事件响应(name); break;
        }
    }

    void LoseLife()
    {
        复活时间 = RevivalSeconds;

        // Fire may have taken all its lives earlier in this very tick.
        Stage = Math.Min(Stage + 1, Lives);
        Rig.Show("头部", Stage, Rig.NoClip);
    }
}
