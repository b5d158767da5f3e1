namespace Hedgerow.Game;

/// <summary>
/// The zombie skeleton: walks its row, bites the nearest enemy in reach, loses an arm and then its head, bleeds out and
/// falls.
/// </summary>
public abstract class Zombie : UnitBehaviour
{
    /// <summary>The values of <see cref="UnitBehaviour.Stage"/>.</summary>
    protected const int Intact = 0, OneArmed = 1, Headless = 2, Dying = 3;

    protected static readonly DamageKind BiteKind = new(切割, 物理, 啃食近战);

    public Template? 掉落物_胳膊, 掉落物_头部;
    public required SoundList 音效_攻击, 音效_攻击障碍, 音效_吞噬, 音效_断肢, 音效_倒地;

    /// <summary>The gait: the share of its speed that it walks with now, set by the walk clip's frame events.</summary>
    protected float 移动速率;

    /// <summary>Null for a zombie that has none to lose.</summary>
    protected virtual Limb? Arm => Limb.Arm;
    protected virtual Limb? Head => Limb.Head;

    /// <summary>Health lost in a second of game time while headless.</summary>
    protected virtual float BleedRate => 30;

    /// <summary>The gait between lurches, set by "WALK2".</summary>
    protected virtual float SlowGait => 0.2f;

    /// <summary>World units a second, before the speed multipliers.</summary>
    protected virtual float WalkSpeed => Data_主属性.移动_移动速度 * 移动速率;

    /// <summary>Damage a second, before the speed multipliers.</summary>
    protected virtual float BiteRate => Power;
    protected virtual bool HasHead => Stage < Headless;

    /// <summary>Which of "stand", "walk", "attack" and "death" the state counts as, for a zombie with twins of them.</summary>
    protected virtual string PlainState => State;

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
        SlotChange.Need(rig, [.. Arm?.Changes ?? [], .. Head?.Changes ?? []]);
    }

    protected override IEnumerable<string> Problems(Template template) =>
        (Arm is not null && 掉落物_胳膊 is null) || (Head is not null && 掉落物_头部 is null) ? ["a limb it can lose has no debris"] : [];

    protected override void 行动_生命值检测()
    {
        if (Stage == Intact && Arm is { } arm && Health <= Data_主属性.Threshold(arm.LostAt))
            LoseArm(arm);
        if (Stage < Headless && Head is { } head && Health <= Data_主属性.Threshold(head.LostAt))
            LoseHead(head);
        if (Stage == Headless)
            Health -= BleedRate * GameTime;
        if (Health <= 0)
            (State, Stage) = ("death", Dying);
    }

    protected virtual void LoseArm(Limb arm)
    {
        Stage = OneArmed;
        Lose(arm, 掉落物_胳膊);
    }

    protected virtual void LoseHead(Limb head)
    {
        Stage = Headless;
        Lose(head, 掉落物_头部);
    }

    protected void Lose(Limb limb, Template? debris)
    {
        SlotChange.Apply(Rig, limb.Changes);
        if (!IsRestored || !limb.SilentWhenRestored)
            Play(音效_断肢);
        if (!IsRestored && debris is not null)
            Drop(debris, limb.DropHeight);
    }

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
            State = "attack";
    }

    protected virtual void 状态改变_移动()
    {
        if (Target is null)
            State = "walk";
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
        if (!CanMove || (!CanAttack && Target is not null))
            State = "stand";
        else
            Advance(WalkSpeed);
    }

    protected virtual void KeepAttacking()
    {
        if (!CanAttack || Target is not { } target)
            State = "stand";
        else if (HasHead)
            Bite(target);
    }

    protected virtual void Bite(Data_单位主属性 target)
    {
        Hurt(target, BiteRate * AttackPace * World.FrameTime, BiteKind);
        if (!target.IsAlive)
            Play(音效_吞噬);
    }

    /// <summary>Moves the way it faces for one frame, at a speed that the speed multipliers then scale.</summary>
    protected void Advance(float speed) => Object.Position.X += Facing * speed * MovePace * World.FrameTime;

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsWithin(data, Reach) && IsNearest(data);

    /// <summary>An enemy in its row and not behind it, at most <paramref name="reach"/> away.</summary>
    protected bool IsWithin(Data_单位主属性 unit, float reach) =>
        IsEnemy(unit, Reaches) && IsAhead(unit, slack: unit.判断_厚度) && GapTo(unit) <= reach && unit.判断_行 == Row;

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
        PlayHitSound(target);
        Flash(target);
    }

    protected void PlayHitSound(Data_单位主属性 target) => Play(target.判断_障碍物 ? 音效_攻击障碍 : 音效_攻击);
}
