/*
 * Turns a ReadingZombie from biting to shooting once its paper is gone. HasPaper decides which
 * target test applies; without paper it walks until the target is in gun range and then plays
 * "attack_fn", whose events sound the gun and call Fire. KeepAttacking leaves that clip when the
 * zombie can no longer attack or has lost its target.
 */
namespace Hedgerow.Game;

/// <summary>The war-map zombie: without its map it picks targets from afar, runs into gun range and shoots instead of biting.</summary>
public sealed class AI_军图僵尸ai : ReadingZombie
{
    /// <summary>Multiples of its reach, of its unscaled range, and of its damage.</summary>
    const float SightFactor = 5, GunRangeFactor = 2, ShotFactor = 5;
    const float GunDropHeight = 0.7f;

    static readonly DamageKind Bullet = new(刺穿, 物理, 直线弹药);
    static readonly Limb GunArm = PaperArm.Taking("枪", "火光1");

    [Debris] public required Template 掉落物_枪;
    public required SoundList 音效_机枪;

    protected override Limb Arm => GunArm;

    /// <summary>
    /// False without a target. With an attack range of 1.5 the gun reaches a gap of 3.
    /// </summary>
    bool HasTargetInGunRange => Target is { } target && GapTo(target) <= Data_主属性.攻击_范围 * GunRangeFactor;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("attack_fn0", "ATTACK_SOUND", "ATTACK_Q");
    }

    protected override void DropLimb(Limb limb, Template debris)
    {
        base.DropLimb(limb, debris);
        // The gun is held in this arm, so it falls as a second piece of debris.
        if (limb == Arm)
            Drop(掉落物_枪, GunDropHeight);
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) => HasPaper ? base.判断_目标判断(data) : 判断_目标判断_远程(data);

    protected override void 状态改变_攻击()
    {
        // Without paper it can pick a target well beyond gun range, so the attack has to wait
        // until it has come closer.
        if (HasPaper || HasTargetInGunRange)
            base.状态改变_攻击();
    }

    protected override void 状态改变_移动()
    {
        // Stays where it is once the target can be shot, instead of closing in to bite.
        if (!HasTargetInGunRange)
            State = InMode("walk");
    }

    protected override void KeepAttacking()
    {
        // Only the gun clip is handled here. A target that moves out of gun range does not end it,
        // since only CanAttack and Target are tested.
        if (State != "attack_fn")
            base.KeepAttacking();
        else if (!CanAttack)
            State = "stand_fn";
        else if (Target is null)
            State = "walk_fn";
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ATTACK_SOUND": Play(音效_机枪); break;
            case "ATTACK_Q": Fire(); break;
            default: base.响应_事件响应(name); break;
        }
    }

    void Fire()
    {
        // The event comes some way into the clip, by when the target or the head may be gone.
        if (Target is not { } target || !HasHead)
            return;
        Flash(target);
        // A Power of 10 makes a shot of 50.
        Hurt(target, Power * ShotFactor, Bullet);
    }

    /// <summary>
    /// Of the enemies within five times its reach, only the nearest passes.
    /// </summary>
    bool 判断_目标判断_远程(Data_单位主属性 data) => IsWithin(data, Reach * SightFactor) && IsNearest(data);
}
