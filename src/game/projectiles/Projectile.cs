namespace Hedgerow.Game;

/// <summary>The shot skeleton: flies straight, spends a hit on each enemy it touches, then bursts and is gone.</summary>
public abstract class Projectile : BattleComponent
{
    public SoundList? 音效_攻击;

    /// <summary>The end of the flight has been handled.</summary>
    protected bool 命中;

    public Data_子弹主属性 Data_主属性 => field ??= Object.Require<Data_子弹主属性>();

    protected abstract DamageKind Kind { get; }
    protected virtual Kinds Reaches => Kinds.Tall;
    protected virtual string IdleClip => "zd_stand";
    protected virtual string DeathClip => "zd_death";

    /// <summary>The time scale of the burst; null leaves it as it is.</summary>
    protected virtual float? DeathRate => 1;

    /// <summary>Whether the burst is turned at random.</summary>
    protected virtual bool Spins => false;

    protected float Power => Data_主属性.攻击_伤害值;

    protected override void Needs(RigNeeds rig) => rig.Clip(IdleClip).Clip(DeathClip, "DEATH");

    protected override void OnStart()
    {
        Rig.Play(IdleClip);
        OnFixedStep();
        Rig.FrameEvent += 响应_事件响应;
    }

    protected override void OnFixedStep()
    {
        Rig.Offset = new(0, Data_主属性.判断_高度);
        Rig.SortingOrder = DrawOrder.At(Y) + DrawOrder.Airborne;
        if (Data_主属性.IsFlying)
            Fly();
        Data_主属性.Sweep();
        if (Data_主属性.IsFlying || 命中)
            return;
        命中 = true;
        EndFlight();
    }

    protected override void OnEnter(SceneObject other)
    {
        if (Data_主属性.IsFlying && other.Unit() is { } unit)
            Touch(unit);
    }

    protected virtual void Fly() => Object.Position += Data_主属性.移动_方向 * Data_主属性.移动_移动速度 * GameTime;

    /// <summary>The flying shot has entered a unit, of either side.</summary>
    protected virtual void Touch(Data_单位主属性 unit)
    {
        if (判断_目标判断(unit))
            Strike(unit);
    }

    /// <summary>Spends a hit on a unit that passed the target test.</summary>
    protected virtual void Strike(Data_单位主属性 unit)
    {
        Data_主属性.生命值_当前值--;
        Hit(unit, Power, Kind);
        Play(音效_攻击);
    }

    protected virtual void EndFlight()
    {
        Rig.Play(DeathClip);
        Rig.TimeScale = DeathRate ?? Rig.TimeScale;
        if (Spins)
            Rig.Rotation += Random.Range(0, 360);
    }

    protected virtual bool 判断_目标判断(Data_单位主属性 data) => IsEnemy(data, Reaches);

    protected virtual void 响应_事件响应(string name)
    {
        if (name == "DEATH")
            Object.Destroy();
    }

    /// <summary>Alive, of another side, not hidden from shots, and of one of the kinds.</summary>
    protected bool IsEnemy(Data_单位主属性 unit, Kinds kinds) =>
        unit.IsAlive && unit.判断_阵营 != Data_主属性.判断_阵营 && !unit.特性_无法被子弹检测 && unit.Is(kinds);

    /// <summary>Whether it flies between the unit's feet and <paramref name="headroom"/> above its head.</summary>
    protected bool IsLevelWith(Data_单位主属性 unit, float headroom) =>
        Data_主属性.判断_高度 >= unit.判断_高度 && Data_主属性.判断_高度 <= unit.判断_高度 + unit.Top + headroom;

    /// <summary>Spends a shot that has come down to the ground.</summary>
    protected void LandIfDown()
    {
        if (Data_主属性.判断_高度 <= 0)
            (Data_主属性.判断_高度, Data_主属性.生命值_当前值) = (0, 0);
    }

    /// <summary>Freezes the unit, with a sound unless it is frozen already.</summary>
    protected void Freeze(Data_单位主属性 unit, float seconds, SoundList sound)
    {
        if (unit.状态_冰冻 <= 0)
            Play(sound);
        unit.Give(Status.冰冻, seconds);
    }

    /// <summary>Whether armour that keeps off frost and the like is between the unit and this shot.</summary>
    protected bool ArmourInsulates(Data_单位主属性 unit) =>
        unit.HasArmour && unit.防具_特性_免疫冰冻 && !(unit.防具_特性_仅前端保护 && unit.HasAtItsBack(X));
}
