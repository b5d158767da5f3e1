namespace Hedgerow.Game;

/// <summary>
/// The zombie skeleton: walks its row, bites the nearest enemy in reach, loses an arm and then its head, bleeds out and
/// falls.
/// </summary>
public abstract partial class Zombie : UnitBehaviour
{
    protected static readonly DamageKind BiteKind = new(切割, 物理, 啃食近战);

    public required SoundList 音效_攻击, 音效_攻击障碍, 音效_吞噬, 音效_断肢, 音效_倒地;

    /// <summary>The gait: the share of its speed that it walks with now, set by the walk clip's frame events.</summary>
    protected float 移动速率;

    /// <summary>The gait between lurches, set by "WALK2".</summary>
    protected virtual float SlowGait => 0.2f;

    /// <summary>World units a second, before the speed multipliers.</summary>
    protected virtual float WalkSpeed => Data_主属性.移动_移动速度 * 移动速率;

    /// <summary>Damage a second, before the speed multipliers.</summary>
    protected virtual float BiteRate => Power;

    /// <summary>What its states are called in its second way of life (behind a door, enraged, in water), if it has one.</summary>
    protected virtual TwinStates Twins => TwinStates.None;
    protected virtual bool InSecondMode => false;

    /// <summary>Which of "stand", "walk", "attack" and "death" the state counts as.</summary>
    protected virtual string PlainState => Twins.PlainOf(State);
    protected override UnitsInRows Candidates => base.Candidates.Opposing(Data_主属性.判断_阵营);
    protected override string StartState => InMode("stand");

    /// <summary>It may not move, or has met an enemy that it may not attack.</summary>
    protected bool IsHeldUp => !CanMove || (!CanAttack && Target is not null);

    /// <summary>The seconds gathered towards a spell, a dash or a boss's attack.</summary>
    protected float Charge { get => Data_主属性.攻击_间隔; set => Data_主属性.攻击_间隔 = value; }
    protected bool IsCharged => Charge >= Data_主属性.攻击_间隔上限;

    /// <summary>Whether it acts each time it is charged, so that with no time to charge it would act at once, again and again.</summary>
    protected internal virtual bool ActsWhenCharged => false;

    protected override float? AnimationRate => PlainState switch
    {
        "stand" => MovePace * Wobble(),
        "walk" => MovePace / Size * Wobble(),
        "attack" => AttackPace * Wobble(),
        "death" => Pace * Wobble(),
        _ => null,
    };

    protected override void Needs(RigNeeds rig)
    {
        rig.Clip("stand0").Clip("walk0", "WALK1", "WALK2").Clip("attack0", "ATTACK").Clip("death0", "DEATH_SOUND", "DEATH");
        SlotChange.Need(rig, [.. Hat?.Changes ?? [], .. Arm?.Changes ?? [], .. Head?.Changes ?? []]);
        if (HeadShowsWear)
            rig.Slot("头部", 0, 1, 2);
        if (Armour is { } armour)
            rig.Slot(armour.Slot, 0, 1, 2);
    }

    /// <summary>The plain state, or its twin in the second mode.</summary>
    protected string InMode(string state) => InSecondMode ? Twins.TwinOf(state) : state;

    protected override void 行动_状态机()
    {
        DropInvalidTarget();
        var before = PlainState;
        if (CanAttack && before is "stand" or "walk")
            状态改变_攻击();
        if (CanMove && before == "stand")
            状态改变_移动();
        if (before != "walk")
            移动速率 = 0;
        Act();
    }

    protected virtual void 状态改变_攻击()
    {
        if (Target is not null)
            State = InMode("attack");
    }

    protected virtual void 状态改变_移动()
    {
        if (Target is null)
            State = InMode("walk");
    }

    /// <summary>Does what the present state asks for in this frame.</summary>
    protected virtual void Act()
    {
        switch (PlainState)
        {
            case "walk": Walk(); break;
            case "attack": KeepAttacking(); break;
        }
    }

    protected virtual void Walk()
    {
        if (IsHeldUp)
            State = InMode("stand");
        else
            Advance(WalkSpeed);
    }

    protected virtual void KeepAttacking()
    {
        if (!CanAttack || Target is not { } target)
            State = InMode("stand");
        else if (HasHead)
            Bite(target);
    }

    protected virtual void Bite(Data_单位主属性 target)
    {
        Hurt(target, BiteRate * AttackPace * World.FrameTime, BiteKind);
        if (!target.IsAlive)
            Play(音效_吞噬);
    }

    protected void ChargeUp()
    {
        if (!IsCharged)
            Charge += AttackPace * World.FrameTime;
    }

    /// <summary>Moves the way it faces for one frame, at a speed that the speed multipliers then scale.</summary>
    protected void Advance(float speed) => Object.Position.X += Facing * speed * MovePace * World.FrameTime;

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsWithin(data, Reach) && IsNearest(data);

    /// <summary>An enemy in its row and not behind it, at most <paramref name="reach"/> away.</summary>
    protected bool IsWithin(Data_单位主属性 unit, float reach) => IsEnemy(unit, Reaches) && StandsWithin(unit, reach);

    /// <summary>The same, of any unit.</summary>
    protected bool StandsWithin(Data_单位主属性 unit, float reach) =>
        IsAhead(unit, slack: unit.判断_厚度) && GapTo(unit) <= reach && unit.判断_行 == Row;

    protected override void 行动_目标集判断()
    {
        if (Row != 0)
            Scan(stopAtFirst: false);
    }

    protected override void 行动_动画更新()
    {
        FaceForward();
        base.行动_动画更新();
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ATTACK": Attack(); break;
            case "DEATH_SOUND": Play(音效_倒地); break;
            case "WALK0": 移动速率 = 0; break;
            case "WALK1": 移动速率 = 1; break;
            case "WALK2": 移动速率 = SlowGait; break;
            default: base.响应_事件响应(name); break;
        }
    }

    /// <summary>What the frame event "ATTACK" does. A biter's damage is continuous; this only sounds and flashes.</summary>
    protected virtual void Attack()
    {
        if (Target is not { } target || !HasHead)
            return;
        Play(target.判断_障碍物 ? 音效_攻击障碍 : 音效_攻击);
        Flash(target);
    }
}
