/*
 * Adds a jump and a hidden run to a striking zombie. 状态改变_攻击 chooses the jump for an obstacle, and
 * a strike for other targets or when 无法跳跃 is set. During "jump", animation events switch 跳跃速率
 * between 1 and 0, and Jump multiplies its step by it. A hit taken with no target spends 烟雾弹, sets
 * 状态_忍者隐身 and starts the run.
 */
namespace Hedgerow.Game;

/// <summary>
/// The ninja: jumps over obstacles and cuts down everything else. Hit on the way, it vanishes in smoke, once, and runs
/// unseen until it attacks.
/// </summary>
public sealed class AI_忍者僵尸ai : StrikingZombie
{
    const float RunFactor = 4, JumpFactor = 8;

    static readonly DamageKind Cut = new(切割, 物理, 常规近战);
    static readonly Limb Hood = Limb.Head with { Changes = [SlotChange.Gone("头部")] };

    [Effect] public required Template 物体_特效;
    public required SoundList 音效_跳跃, 音效_烟雾;

    /// <summary>It still has its smoke bomb.</summary>
    bool 烟雾弹 = true;

    /// <summary>The obstacle before it has stopped a jump.</summary>
    bool 无法跳跃;

    /// <summary>The gait of the jump.</summary>
    float 跳跃速率;

    protected override Limb Head => Hood;
    /// <summary>
    /// The run is reckoned from the unit's own speed and not from base.WalkSpeed: 0.5 becomes 2.
    /// </summary>
    protected override float WalkSpeed => State == "run" ? Data_主属性.移动_移动速度 * RunFactor : base.WalkSpeed;
    protected override string PlainState => State == "run" ? "walk" : State;
    protected override float? AnimationRate => State == "jump" ? MovePace / Size * Wobble() : base.AnimationRate;

    bool IsHidden => Data_主属性.状态_忍者隐身 > 0;

    public override void 事件响应_伤害(in Damage hit)
    {
        // A hit taken while it has a target leaves the smoke bomb unspent for a later one.
        if (!烟雾弹 || Target is not null || !HasHead || IsHidden)
            return;
        烟雾弹 = false;
        (Data_主属性.状态_忍者隐身, Data_主属性.状态_免疫伤害) = (1, false);
        Play(音效_烟雾);
        World.Create(物体_特效, Position);
        State = "run";
    }

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("run0").Clip("jump0", "JUMP", "JUMP1", "JUMP0", "JUMP_END");
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsAhead(data) && base.判断_目标判断(data);

    protected override void 行动_状态机()
    {
        // A jump broken off between JUMP1 and JUMP0 leaves the rate at 1; without this reset the
        // next jump would move before its own JUMP1.
        if (State != "jump")
            跳跃速率 = 0;
        base.行动_状态机();
    }

    protected override void 状态改变_攻击()
    {
        if (Target is { 判断_障碍物: true } && !无法跳跃)
        {
            Restart("jump");
        }
        else if (Target is not null)
        {
            Restart("attack");
            Data_主属性.状态_忍者隐身 = 0;
        }
    }

    protected override void Act()
    {
        if (State == "jump")
            Jump();
        else
            base.Act();
    }

    protected override void Walk()
    {
        // The mark lasts until it walks again, so it strikes the obstacle that stopped it and may
        // still jump the next one.
        无法跳跃 = false;
        base.Walk();
    }

    protected override void Attack()
    {
        if (Target is not { } target || !HasHead)
            return;
        Hit(target, Power, Cut);
        Play(音效_攻击);
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            // A jump made while hidden goes back to the run, whereas an attack has cleared the
            // hiding at its start and so normally ends in "stand".
            case "ATTACK_END" or "JUMP_END": State = IsHidden ? "run" : "stand"; break;
            case "JUMP": Play(音效_跳跃); break;
            case "JUMP1": 跳跃速率 = 1; break;
            case "JUMP0": 跳跃速率 = 0; break;
            default: base.响应_事件响应(name); break;
        }
    }

    void Jump()
    {
        // Being held up ends the jump without setting 无法跳跃, so the same obstacle can be tried
        // again.
        if (IsHeldUp)
        {
            State = "stand";
        }
        else
        {
            Advance(Data_主属性.移动_移动速度 * JumpFactor * 跳跃速率);
            // Tested after the step. Setting the mark together with "stand" makes the next choice
            // a strike; otherwise it would jump at the same obstacle over and over.
            if (Target is { } target && target.Stops(Data_主属性, gap: Hurdle.Clearance))
                (无法跳跃, State) = (true, "stand");
        }
        DropInvalidTarget();
    }
}
