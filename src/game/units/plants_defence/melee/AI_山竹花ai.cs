/*
 * Runs a cycle of states: "stand" while sunk, "qd" while rising, "stand_mz" when up, "attack",
 * then "stand_mz" again or "sq" to sink. Gaining a target starts the rise and losing it starts the
 * sinking, while the clip events QD, SQ and ATTACK_END complete the moves. The state machine
 * begins an attack only from "stand_mz".
 */
namespace Hedgerow.Game;

/// <summary>The mangosteen flower: rises from the ground to thrust twice, harder the nearer and bigger the enemy is.</summary>
public sealed class AI_山竹花ai : MeleePlant
{
    const string Rising = "qd", Risen = "stand_mz", Sinking = "sq";

    static readonly DamageKind Thrust = new(刺穿, 物理, 直线弹药);

    protected override float ReloadJitter => 0.05f;
    protected override float? AnimationRate => State is Rising or Risen or Sinking ? MovePace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("qd0", "QD").Clip("stand_mz0").Clip("sq0", "SQ");
    }

    protected override void 行动_状态机()
    {
        DropInvalidTarget();
        FaceForward();
        if (CanAttack && State == Risen)
            状态改变_攻击();
        Reload();
        switch (State)
        {
            case "stand" when Target is not null: State = Rising; break;
            case Risen when Target is null: State = Sinking; break;
            // An attack that is cut off drops back to "stand", so the flower has to rise again
            // before the next one.
            case "attack" when !CanAttack: Restart("stand"); break;
        }
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        IsEnemy(data, Reaches) && !data.IsBeaten && IsAhead(data) && GapTo(data) <= Reach && data.判断_行 == Row && IsNearest(data);

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ATTACK_END": State = Target is null ? Sinking : Risen; break;
            case "QD": State = Risen; break;
            case "SQ": State = "stand"; break;
            default: base.响应_事件响应(name); break;
        }
    }

    protected override void Attack()
    {
        RestartReload();
        Play(音效_攻击);
        if (Target is not { } target)
            return;
        // Size 0 counts as 1, and sizes above 3 count as 3. With Power 20, a size 2 target at a
        // fifth of the range gets two thrusts of 5 * 2 * 20 / 2 = 100.
        var half = NearnessFactor(target) * Math.Clamp(target.判断_体型, 1, 3) * Power / 2;
        Hurt(target, half, Thrust);
        Hit(target, half, Thrust, piercesArmour: true);
    }

    /// <summary>Measured against its range before size, so a grown flower's extra reach is its weakest.</summary>
    float NearnessFactor(Data_单位主属性 target)
    {
        // The comparisons are strict, so a gap of exactly a quarter of the range gives 2.5, not 5.
        var (gap, range) = (GapAlongRowTo(target), Data_主属性.攻击_范围);
        if (gap < range / 4)
            return 5;
        if (gap < range / 2)
            return 2.5f;
        return gap < range ? 1 : 0.5f;
    }
}
