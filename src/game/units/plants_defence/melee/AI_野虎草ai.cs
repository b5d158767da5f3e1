namespace Hedgerow.Game;

/// <summary>The wild tiger grass: sweeps three rows at once, and faster while it has more female neighbours than male.</summary>
public sealed class AI_野虎草ai : MeleePlant
{
    const float NeighbourReach = 4;

    static readonly DamageKind Swipe = new(切割, 物理, 常规近战);

    protected override bool TakesFirstTarget => true;
    protected override UnitsInRows Candidates => Battle.RowsAround(Row);

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        IsEnemy(data, Reaches) && !data.IsBeaten && IsAhead(data, slack: data.判断_厚度)
        && GapTo(data) <= Reach && data.IsWithinARowOf(Row);

    protected override void 行动_目标集判断()
    {
        if (Row == 0)
            return;
        base.行动_目标集判断();
        var femaleLead = 0;
        foreach (var unit in Candidates)
        {
            if (判断_目标判断_雄性(unit))
                femaleLead += (unit.判断_雌性 ? 1 : 0) - (unit.判断_雄性 ? 1 : 0);
        }
        Data_主属性.状态_野虎草BUFF = femaleLead > 0 ? 1 : 0;
    }

    /// <summary>It never starts its reload again, so its clip alone sets its rate. The damage modifier counts twice.</summary>
    protected override void Attack()
    {
        Play(音效_攻击);
        foreach (var unit in Candidates)
        {
            if (判断_目标判断(unit))
                HitRoundArmour(unit, Power * Data_主属性.属性修正_伤害值, Swipe, getsRound: unit.防具_特性_仅前端保护);
        }
    }

    /// <summary>Whether the unit is a neighbour whose sex is counted.</summary>
    bool 判断_目标判断_雄性(Data_单位主属性 data) =>
        IsOtherAlly(data) && !data.特性_非实体单位 && !data.种植判断_底座 && Math.Abs(X - data.X) <= NeighbourReach * Size;
}
