namespace Hedgerow.Game;

/// <summary>The cosmic melon: a mortar that comes loaded, then waits in "stand_tz" for a charge to reload with in "tz".</summary>
public sealed class AI_宇宙西瓜ai : Lobber
{
    static readonly Gauge Lamps = Gauge.Lamps("灯1", "灯11", "灯");

    /// <summary>Loaded. Firing does not clear it: the two reload states are what holds the next shot back.</summary>
    public bool 填装状态 = true;

    protected override float ReleaseHeight => 2.5f;
    protected override Kinds Reaches => Kinds.地面 | Kinds.低矮;
    protected override bool WantsToAttack => 填装状态 && base.WantsToAttack;
    protected override float? AnimationRate => State is "stand_tz" or "tz" ? MovePace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        Lamps.Need(rig.Clip("stand_tz0").Clip("tz0", "TZ_END"));
    }

    protected override void 行动_生命值检测()
    {
        Lamps.Show(Rig, Data_主属性.宇宙能量_当前值);
        base.行动_生命值检测();
    }

    protected override void 行动_状态机()
    {
        base.行动_状态机();
        if (State != "stand_tz" || Data_主属性.宇宙能量_当前值 < 1)
            return;
        Data_主属性.宇宙能量_当前值--;
        State = "tz";
    }

    protected override void Attack() => Throw();

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ATTACK_END": State = "stand_tz"; break;
            case "TZ_END": (State, 填装状态) = ("stand", true); break;
            default: base.响应_事件响应(name); break;
        }
    }
}
