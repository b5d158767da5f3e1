namespace Hedgerow.Game;

/// <summary>
/// The overlord banana: paces its row from border to border, crushing small enemies and biting the rest. A tap stops it,
/// and another sends it on.
/// </summary>
public sealed class AI_霸王蕉ai : WalkingPlant
{
    /// <summary>The gait: the share of its speed that it walks with now, set by the walk clip's frame events.</summary>
    float 移动速率;

    protected override float WalkSpeed => base.WalkSpeed * 移动速率;

    protected override void Needs(RigNeeds rig) =>
        base.Needs(rig.Clip("walk0", "WALK0", "WALK1", "WALK2", "B").Clip("death0", "DEATH_SOUND"));

    protected override void 行动_状态机()
    {
        if (IsTapped)
            Data_主属性.状态_无法移动 = !Data_主属性.状态_无法移动;
        if (State != "walk")
            移动速率 = 0;
        base.行动_状态机();
    }

    protected override void 行动_动画更新()
    {
        if (X < Battle.地图左边界)
            Data_主属性.判断_前进方向 = 1;
        if (X > Battle.地图右边界)
            Data_主属性.判断_前进方向 = -1;
        base.行动_动画更新();
    }

    protected override void 行动_目标集判断()
    {
        foreach (var unit in Candidates)
        {
            if (State == "walk" && 判断_目标判断_碰撞(unit))
                unit.生命值_当前值 = 0;
            if (判断_目标判断(unit))
                Target = unit;
        }
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        !(CanMove && IsCrushable(data)) && IsEnemyAhead(data, Reaches, BiteReach) && data.判断_行 == Row && IsNearest(data);

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "WALK0": 移动速率 = 0; break;
            case "WALK1": 移动速率 = 1; break;
            case "WALK2": 移动速率 = 0.5f; break;
            case "B" or "DEATH_SOUND": Play(音效_脚步); break;
            default: base.响应_事件响应(name); break;
        }
    }

    protected override void Attack()
    {
        Play(音效_攻击);
        if (Target is { } target)
            Hit(target, Power, BiteKind);
    }

    static bool IsCrushable(Data_单位主属性 unit) => unit is { 判断_体型: <= 1, 判断_碰撞类型: not 低空, 特性_免疫碾压秒杀: false };

    bool 判断_目标判断_碰撞(Data_单位主属性 data) =>
        IsCrushable(data) && IsEnemyAhead(data, Kinds.地面 | Kinds.低矮, Reach) && data.判断_行 == Row && IsNearest(data);
}
