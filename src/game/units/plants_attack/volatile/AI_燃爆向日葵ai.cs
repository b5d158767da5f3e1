namespace Hedgerow.Game;

/// <summary>The volatile sunflower: makes a few big suns, more slowly at night, and blows up after the last.</summary>
public sealed class AI_燃爆向日葵ai : VolatilePlant
{
    const float NightPace = 0.75f;

    /// <summary>With no more suns left than this it idles in the warning state "stand_bz".</summary>
    const int WarningSuns = 2;

    static readonly SunBurst Sun = new(Value: 50, Scale: 1.5f);

    [Sun] public required Template 物体_子弹;
    public required SoundList 音效_攻击;

    /// <summary>Suns still to make.</summary>
    [NotNegative] public int 次数 = 7;

    protected override bool Scans => false;
    protected override bool WantsToAttack => !Mannger_UI管理器.GetMannger.沙盒模式;
    protected override float BlastReach => Reach;
    protected override float? AnimationRate => IsIdle ? MovePace * Wobble() : base.AnimationRate;

    bool IsIdle => State is "stand" or "stand_bz";

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("stand_bz0");
    }

    protected override void 行动_状态机()
    {
        FaceForward();
        if (CanAttack && IsIdle)
            状态改变_攻击();
        Reload();
        if (IsIdle)
            State = 次数 <= WarningSuns ? "stand_bz" : "stand";
        else if (State == "attack" && !CanAttack)
            State = "stand";
    }

    protected override void Reload()
    {
        if (!IsReloaded && !Battle.游戏规则_植物不生产阳光)
            Data_主属性.攻击_间隔 += World.FrameTime * AttackPace * (Battle.游戏属性_白天 ? 1 : NightPace);
    }

    protected override void Attack()
    {
        Data_主属性.攻击_间隔 = 0;
        Play(音效_攻击);
        Sun.ThrowFrom(Data_主属性, 物体_子弹);
        次数--;
    }

    protected override void 响应_事件响应(string name)
    {
        base.响应_事件响应(name);
        if (name == "ATTACK_END" && 次数 <= 0)
            Health = 0;
    }
}
