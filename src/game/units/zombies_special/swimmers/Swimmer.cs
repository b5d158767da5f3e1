namespace Hedgerow.Game;

/// <summary>A zombie that walks on land, hops into a water lane, and there glides from stroke to stroke.</summary>
public abstract class Swimmer : Zombie
{
    const float StrokeFactor = 3.5f;

    /// <summary>The gait that the water takes away in a second.</summary>
    const float Drag = 1.5f;

    static readonly TwinStates InWater = new("stand_xs", "walk_xs", "attack_xs", "death_xs");

    public required SoundList 音效_下水;

    /// <summary>It has gone into the water and not yet climbed out.</summary>
    protected bool 下水状态 { get; private set; }

    protected override TwinStates Twins => InWater;
    protected override bool InSecondMode => 下水状态;
    protected override float WalkSpeed => base.WalkSpeed * (下水状态 ? StrokeFactor : 1);
    protected override float? AnimationRate => State is "xs" or "ql" ? MovePace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("xs0", "XS_END").Clip("ql0", "QL_END");
        rig.Clip("stand_xs0").Clip("walk_xs0", "WALK1").Clip("attack_xs0", "ATTACK").Clip("death_xs0", "DEATH");
    }

    protected override void Walk()
    {
        base.Walk();
        if (下水状态)
            移动速率 = Math.Max(0, 移动速率 - Drag * MovePace * World.FrameTime);
    }

    protected override void 行动_动画更新()
    {
        if (下水状态 != Data_主属性.判断_在水中)
        {
            下水状态 = Data_主属性.判断_在水中;
            State = 下水状态 ? "xs" : "ql";
            if (下水状态)
                Play(音效_下水);
        }
        base.行动_动画更新();
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "XS_END": State = Twins.Stand; break;
            case "QL_END": State = "stand"; break;
            case "WALK4": 移动速率 = 0.4f; break;
            default: base.响应_事件响应(name); break;
        }
    }
}
