/*
 * Moves a plant between standing, walking, attacking and dying, with subclasses supplying the
 * target test and the bite. Each update tries to attack before it tries to walk, then either takes
 * a step or ends an attack that is no longer allowed.
 */
namespace Hedgerow.Game;

/// <summary>A big plant that walks its row, stops to bite without reloading, and falls over when it dies.</summary>
public abstract class WalkingPlant : MeleePlant
{
    public required SoundList 音效_脚步;

    protected override bool IsReloaded => true;

    /// <summary>World units a second, before the speed multipliers.</summary>
    protected virtual float WalkSpeed => Data_主属性.移动_移动速度;
    protected float BiteReach => Reach * 1.5f;

    /// <summary>
    /// Size slows the gait: at Size 2 the walk clip runs at half the rate it has at Size 1, before
    /// the random factor.
    /// </summary>
    protected override float? AnimationRate => State switch
    {
        "walk" => MovePace / Size * Random.Range(1, 1.1f),
        "death" => Pace * Wobble(),
        _ => base.AnimationRate,
    };

    protected override void Needs(RigNeeds rig) => base.Needs(rig.Clip("walk0").Clip("death0", "DEATH"));

    protected override void 行动_生命值检测()
    {
        if (!Data_主属性.IsAlive)
            State = "death";
    }

    protected override void 行动_状态机()
    {
        var before = State;
        // A target that turns invalid in mid-attack is not dropped here until the attack state is
        // over.
        if (before != "attack")
            DropInvalidTarget();
        if (CanAttack && before is ("stand" or "walk"))
            状态改变_攻击();
        if (CanMove && before == "stand")
            状态改变_移动();
        if (State == "walk")
            Walk();
        else if (State == "attack" && !CanAttack)
            State = "stand";
    }

    protected override void 行动_动画更新()
    {
        FaceForward();
        base.行动_动画更新();
    }

    protected bool IsEnemyAhead(Data_单位主属性 unit, Kinds kinds, float reach) =>
        IsEnemy(unit, kinds) && IsAhead(unit, slack: unit.判断_厚度) && GapTo(unit) <= reach;

    void 状态改变_移动()
    {
        // The caller's saved state may still be "stand" when an attack has just begun, so this
        // test keeps walking from overriding it.
        if (Target is null)
            State = "walk";
    }

    void Walk()
    {
        // Waits in front of a target that it can't attack now; one that it can is left to the
        // attack step.
        if (!CanMove || (!CanAttack && Target is not null))
            State = "stand";
        else
            Object.Position.X += Facing * WalkSpeed * MovePace * World.FrameTime;
    }
}
