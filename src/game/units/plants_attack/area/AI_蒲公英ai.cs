namespace Hedgerow.Game;

/// <summary>The dandelion: a burst of pollen halts the enemies round it; it then stands bare until it has regrown.</summary>
public sealed class AI_蒲公英ai : AreaAttacker
{
    const string Bare = "stand_tz", Regrowing = "sz";
    const float PollenSeconds = 4;

    /// <summary>The burst carries this much farther than the reach that sets it off.</summary>
    const float Carry = 1.1f;

    static readonly DamageKind Burst = new(爆炸, 物理, 范围伤害);

    protected override UnitsInRows Candidates => Battle.RowsAround(Row);
    protected override float? AnimationRate => State is Bare or Regrowing ? MovePace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("stand_tz0").Clip("sz0", "SZ_END");
    }

    protected override void 行动_状态机()
    {
        base.行动_状态机();
        if (State == Bare && IsReloaded)
            State = Regrowing;
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsEnemyWithin(data, Reach);

    protected override bool 判断_目标判断_范围(Data_单位主属性 data) => IsEnemyWithin(data, Reach * Carry);

    protected override void Affect(Data_单位主属性 unit)
    {
        Hit(unit, Power, Burst);
        if (!unit.判断_Boss)
            unit.Give(Status.蒲公英花粉, PollenSeconds);
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ATTACK_END": State = Bare; break;
            case "SZ_END": State = "stand"; break;
            default: base.响应_事件响应(name); break;
        }
    }

    bool IsEnemyWithin(Data_单位主属性 unit, float radius) => IsEnemy(unit, Reaches) && DistanceTo(unit) <= radius && unit.IsWithinARowOf(Row);
}
