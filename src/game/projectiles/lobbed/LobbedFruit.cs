namespace Hedgerow.Game;

/// <summary>
/// A thrown fruit: passes over everything but its aimed unit and units that block throws, and splashes three rows
/// where it comes down.
/// </summary>
public abstract class LobbedFruit : ArcingShot
{
    const float HitReach = 1.5f, Headroom = 1, SplashReach = 2.5f, SplashShare = 0.4f, DegreesPerSecond = 600;

    /// <summary>It came down on a unit that blocks throws, and so does not splash.</summary>
    bool 投掷阻挡;

    protected override DamageKind Kind => new(钝伤, 物理, 投掷弹药);

    /// <summary>What it stays aimed at and what it splashes. In the air it can hit anything above ground.</summary>
    protected override Kinds Reaches => Kinds.AboveGround;

    /// <summary>The aimed unit; a destroyed one reads as none.</summary>
    Data_单位主属性? Aim
    {
        get => Data_主属性.判断_当前目标 is var aim && aim.Exists() ? aim : null;
        set => Data_主属性.判断_当前目标 = value;
    }

    protected override void InTheAir()
    {
        Rig.Rotation -= Data_主属性.判断_当前方向 * DegreesPerSecond * GameTime;
        if (Aim is not { } aim)
            return;
        if (判断_目标判断_碰撞(aim))
            Data_主属性.生命值_当前值 = 0;
        else if (!判断_目标判断_存活(aim))
            Aim = null;
    }

    protected override void Touch(Data_单位主属性 unit)
    {
        if ((Aim is not null && !unit.特性_投掷阻挡) || !判断_目标判断_碰撞(unit))
            return;
        (Aim, 投掷阻挡) = (unit, unit.特性_投掷阻挡);
        Data_主属性.生命值_当前值 = 0;
    }

    protected override void EndFlight()
    {
        base.EndFlight();
        Play(音效_攻击);
        if (Aim is { } aim && 判断_目标判断_碰撞(aim))
        {
            投掷阻挡 |= aim.特性_投掷阻挡;
            HitRoundArmour(aim, Power, Kind, aim.防具_特性_仅前端保护);
            Afflict(aim, direct: true);
        }
        if (投掷阻挡)
            return;
        foreach (var unit in Battle.RowsAround(Data_主属性.判断_行))
        {
            if (判断_目标判断(unit))
                Splash(unit);
        }
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        IsEnemy(data, Reaches) && GapAlongRowTo(data) <= SplashReach && data.IsWithinARowOf(Data_主属性.判断_行);

    protected virtual void Splash(Data_单位主属性 unit)
    {
        if (unit == Aim)
            return;
        HitRoundArmour(unit, Power * SplashShare, Kind with { 弹药类型 = 范围伤害 }, unit.防具_特性_仅前端保护);
        Afflict(unit, direct: false);
    }

    /// <summary>What the fruit does to a unit besides damage.</summary>
    protected virtual void Afflict(Data_单位主属性 unit, bool direct) { }

    bool 判断_目标判断_存活(Data_单位主属性 data) => IsEnemy(data, Reaches);

    bool 判断_目标判断_碰撞(Data_单位主属性 data) =>
        IsEnemy(data, Kinds.AboveGround) && GapAlongRowTo(data) <= HitReach && IsLevelWith(data, Headroom);
}
