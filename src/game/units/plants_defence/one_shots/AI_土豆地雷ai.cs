/*
 * Uses the reload timer as its arming clock: "stand" until the timer is full, "tz" while emerging,
 * then "stand_tz", the state in which it scans and is set off. The damage is dealt at once in
 * 状态改变_攻击, not on a clip event. The attack clip then plays on to its DEATH event, which goes to
 * the base class.
 */
namespace Hedgerow.Game;

/// <summary>The potato mine: arms itself underground, then explodes when an enemy comes close or when it is eaten.</summary>
public sealed class AI_土豆地雷ai : Plant
{
    const string Emerging = "tz", Armed = "stand_tz";

    static readonly DamageKind Explosion = new(爆炸, 物理, 范围伤害);

    public required SoundList 音效_攻击, 音效_出土;

    protected override Kinds Reaches => Kinds.OnTheGround | Kinds.地底;
    protected override int DrawOffset => State == "attack" ? DrawOrder.Airborne : 0;
    protected override float? AnimationRate => State is Emerging or Armed ? MovePace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig) => rig.Clip("stand0").Clip("tz0", "TZ").Clip("stand_tz0").Clip("attack0", "DEATH");

    /// <summary>A mine that can still explode outlives its health.</summary>
    protected override void 行动_生命值检测()
    {
        // Skipping the base check lets an armed mine with no health left reach the state machine,
        // which then sets it off.
        if (!IsReloaded || !CanAttack)
            base.行动_生命值检测();
    }

    protected override void 行动_状态机()
    {
        DropInvalidTarget();
        FaceForward();
        if (CanAttack && State == Armed)
            状态改变_攻击();
        // Tested before Reload, so a timer that fills in this tick raises the mine in the next.
        if (State == "stand" && IsReloaded)
        {
            State = Emerging;
            Play(音效_出土);
        }
        Reload();
        if (State == "attack" && !CanAttack)
            Restart("stand");
    }

    protected override void 状态改变_攻击()
    {
        // A living mine needs a target to go off; one with no health left explodes even without
        // one.
        if (Target is null && Data_主属性.IsAlive)
            return;
        State = "attack";
        Health = 0;
        Data_主属性.LeftOutOfSave = true;
        Play(音效_攻击);
        foreach (var unit in Candidates)
        {
            if (判断_目标判断_范围伤害(unit))
                HitRoundArmour(unit, Data_主属性.攻击_伤害值, Explosion, getsRound: true);
        }
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        IsEnemy(data, Reaches) && !data.IsBeaten && GapTo(data) <= Reach && data.判断_行 == Row;

    protected override void 行动_目标集判断()
    {
        if (State == Armed)
            Scan(stopAtFirst: true);
    }

    protected override void 响应_事件响应(string name)
    {
        if (name == "TZ")
            State = Armed;
        else
            base.响应_事件响应(name);
    }

    /// <summary>
    /// Twice the trigger distance, with no row test of its own: a Reach of 1 hurts enemies up to 2
    /// away.
    /// </summary>
    bool 判断_目标判断_范围伤害(Data_单位主属性 data) => IsEnemy(data, Reaches) && GapTo(data) <= 2 * Reach;
}
