namespace Hedgerow.Game;

/// <summary>
/// What plants and zombies have in common: a state that names the clip, four steps every frame, a target scan ten times
/// a second, and the rig's frame events.
/// </summary>
public abstract partial class UnitBehaviour : BattleComponent, Damage.IReceiver
{
    /// <summary>The state whose clip was last faded in.</summary>
    protected string 状态机_当前动画 = "";

    public Data_单位主属性 Data_主属性 => field ??= Object.Require<Data_单位主属性>();

    protected virtual string StartState => "stand";
    protected virtual bool Scans => true;
    protected virtual Kinds Reaches => Kinds.Upright;
    protected virtual int DrawOffset => 0;

    /// <summary>The units a scan looks at.</summary>
    protected virtual UnitsInRows Candidates => Battle.Row(Row);

    /// <summary>The rig's time scale in the present state; null leaves it as it is.</summary>
    protected abstract float? AnimationRate { get; }

    protected string State { get => Data_主属性.状态机_状态; set => Data_主属性.状态机_状态 = value; }

    /// <summary>The current target; a destroyed one reads as none.</summary>
    protected Data_单位主属性? Target
    {
        get => Data_主属性.判断_当前目标 is var target && target.Exists() ? target : null;
        set => Data_主属性.判断_当前目标 = value;
    }

    protected float Health { get => Data_主属性.生命值_当前值; set => Data_主属性.生命值_当前值 = value; }

    protected int Row => Data_主属性.判断_行;
    protected float Facing => Data_主属性.判断_当前方向;
    protected float Size => Data_主属性.属性修正_尺寸;
    protected float Reach => Data_主属性.攻击_范围 * Size;

    /// <summary>The attack damage with this frame's damage modifier.</summary>
    protected float Power => Data_主属性.攻击_伤害值 * Data_主属性.属性修正_伤害值;
    protected bool CanAttack => !Data_主属性.特征_无法攻击;
    protected bool CanMove => !Data_主属性.特征_无法移动;
    protected bool IsRestored => Data_主属性.无尽创建;

    /// <summary>Game speed × the unit's global speed.</summary>
    protected float Pace => GameSpeed * Data_主属性.属性修正_全局速度;
    protected float MovePace => Pace * Data_主属性.属性修正_移动速度;
    protected float AttackPace => Pace * Data_主属性.属性修正_攻击速度;

    /// <summary>Runs after the record has applied the hit.</summary>
    public virtual void 事件响应_伤害(in Damage hit) { }

    protected override void OnStart()
    {
        if (Scans)
            Every(Battle.检测_时间间隔, Battle.NextScanDelay(), 行动_目标集判断);
        State = StartState;
        Rig.FrameEvent += 响应_事件响应;
        OnFrame();
    }

    protected override void OnFrame()
    {
        行动_生命值检测();
        行动_状态机();
        行动_动画更新();
        行动_层更新();
    }

    /// <summary>The health check.</summary>
    protected abstract void 行动_生命值检测();

    /// <summary>The state machine.</summary>
    protected abstract void 行动_状态机();

    /// <summary>The target test.</summary>
    protected abstract bool 判断_目标判断(Data_单位主属性 data);

    /// <summary>The target scan.</summary>
    protected abstract void 行动_目标集判断();

    protected virtual void 行动_动画更新()
    {
        Object.Scale = new(Size * Facing, Size);
        Rig.Offset = new(0, Data_主属性.判断_高度);
        if (State != 状态机_当前动画)
            BeginStateClip();
        Rig.TimeScale = AnimationRate ?? Rig.TimeScale;
    }

    protected virtual void 行动_层更新() => Rig.SortingOrder = DrawOrder.At(Y) + DrawOffset;

    /// <summary>The rig's frame events.</summary>
    protected virtual void 响应_事件响应(string name)
    {
        if (name == "DEATH")
            Object.Destroy();
    }

    /// <summary>Fades in the clip named by the state followed by "0".</summary>
    protected virtual void BeginStateClip()
    {
        状态机_当前动画 = State;
        Span<char> clip = stackalloc char[State.Length + 1];
        State.CopyTo(clip);
        clip[^1] = '0';
        Rig.FadeIn(clip);
    }

    /// <summary>Enters the state and plays its clip from the beginning, even if that clip is the one running.</summary>
    protected void Restart(string state) => (State, 状态机_当前动画) = (state, "");

    protected void FaceForward() => Data_主属性.判断_当前方向 = Data_主属性.判断_前进方向;

    /// <summary>The random factor that keeps a crowd from moving in step.</summary>
    protected virtual float Wobble() => Random.Range(0.8f, 1.2f);

    /// <summary>Alive, of another side, not hidden from units, and of one of the kinds.</summary>
    protected bool IsEnemy(Data_单位主属性 unit, Kinds kinds) =>
        unit.判断_阵营 != Data_主属性.判断_阵营 && unit.IsAlive && !unit.特性_无法被单位检测 && unit.Is(kinds);

    /// <summary>Alive, of this side, and not hidden from units. This unit is its own ally.</summary>
    protected bool IsAlly(Data_单位主属性 unit) => unit.判断_阵营 == Data_主属性.判断_阵营 && unit.IsAlive && !unit.特性_无法被单位检测;

    protected bool IsOtherAlly(Data_单位主属性 unit) => unit != Data_主属性 && IsAlly(unit);

    /// <summary>In front, level, or at most <paramref name="slack"/> behind.</summary>
    protected bool IsAhead(Data_单位主属性 unit, float slack = 0) => Facing > 0 ? unit.X >= X - slack : unit.X <= X + slack;

    /// <summary>The nearer-target rule: it is the target, there is none, or it is strictly nearer than the target.</summary>
    protected bool IsNearest(Data_单位主属性 unit) => Target is not { } target || target == unit || GapTo(unit) < GapTo(target);

    /// <summary>Whether the unit may become, or stay, the target. A behaviour with a second target test adds it here.</summary>
    protected virtual bool MayTarget(Data_单位主属性 unit) => 判断_目标判断(unit);

    protected void DropInvalidTarget()
    {
        if (Target is { } target && !MayTarget(target))
            Target = null;
    }

    /// <summary>Takes as the target the first candidate that may be it, or else each in turn.</summary>
    protected void Scan(bool stopAtFirst)
    {
        foreach (var candidate in Candidates)
        {
            if (!MayTarget(candidate))
                continue;
            Target = candidate;
            if (stopAtFirst)
                return;
        }
    }

    /// <summary>Creates a straight shot of this unit's side, size and damage, and returns its record.</summary>
    protected Data_子弹主属性 Shoot(Template template, in Launch launch)
    {
        var way = launch.Backwards ? -Facing : Facing;
        var shot = World.Create<Data_子弹主属性>(template, Position + new Vector2(way * launch.Ahead, 0));
        shot.攻击_伤害值 = (launch.IgnoresDamageModifier ? Data_主属性.攻击_伤害值 : Power) * launch.DamageFactor;
        shot.生命值_上限值 = shot.生命值_当前值 = launch.Hits;
        (shot.判断_阵营, shot.判断_行) = (Data_主属性.判断_阵营, launch.KnowsRow ? Row : 0);
        (shot.移动_方向, shot.移动_移动速度, shot.判断_高度) = (new(way, launch.Drift), launch.Speed, launch.Height);
        shot.生命周期 = launch.Lifetime ?? shot.生命周期;
        shot.Object.Scale = new(Size * way, Size);
        return shot;
    }
}
