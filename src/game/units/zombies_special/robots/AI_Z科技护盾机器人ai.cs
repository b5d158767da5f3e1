/*
 * Zaps its Target in life and, at the first health check that finds no health left, gives Z护盾 to
 * the allies that 判断_目标判断_亡语 accepts.
 */
namespace Hedgerow.Game;

/// <summary>The shield robot: zaps what it meets, and in dying makes the allies near it in its row immune to damage for a while.</summary>
public sealed class AI_Z科技护盾机器人ai : Robot
{
    const int Dead = 1;
    const float ShieldReach = 5, ShieldSeconds = 4;

    static readonly DamageKind Zap = new(元素, 能量, 特殊弹药);

    [Effect] public required Template 物体_护盾;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("attack0", "ATTACK");
    }

    protected override void 行动_生命值检测()
    {
        if (Health > 0)
            return;
        State = "death";
        // "death" is set again on later checks, but Stage lets the sound and the shields come only
        // once.
        if (Stage == Dead)
            return;
        Stage = Dead;
        Play(音效_死亡);
        foreach (var unit in Battle.Row(Row))
        {
            if (!判断_目标判断_亡语(unit))
                continue;
            var bubble = unit.Give(Status.Z护盾, ShieldSeconds, 物体_护盾, height: 0);
            // The bubble grows with the unit: 判断_体型 2 gives a scale of 1.2. No bubble may come
            // back from Give, hence the null test.
            bubble?.Object.Scale = new(unit.判断_体型 * 0.4f + 0.4f);
        }
    }

    protected override void KeepAttacking()
    {
        if (!CanAttack || Target is null)
            State = "stand";
    }

    protected override void Attack()
    {
        Play(音效_攻击);
        if (Target is not { } target)
            return;
        Flash(target);
        Hurt(target, Power, Zap);
    }

    /// <summary>
    /// The reach grows with the robot: at Size 1.2 it is 6.
    /// </summary>
    bool 判断_目标判断_亡语(Data_单位主属性 data) => IsAlly(data) && GapTo(data) <= ShieldReach * Size && data.判断_行 == Row;
}
