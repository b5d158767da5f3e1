/*
 * Runs the boss mech as a loop of walking, standing and attacking. 行动_状态机 walks it to its stop
 * line, then lets it stand until IsCharged and starts an attack. Events in the attack clip fire
 * the weapon, and the clip's end event puts State back to "stand" and empties Charge, which begins
 * the next round. The hit boxes made in OnStart share the mech's own Data_主属性 and follow its
 * object.
 */
namespace Hedgerow.Game;

/// <summary>
/// The eradicator mech, the boss: three rows tall, it walks to the edge of the field and from there makes one of four
/// attacks each time it has charged.
/// </summary>
public sealed partial class AI_根除者僵尸机甲ai : HeavyRobot
{
    const float LeftStopLine = -12.5f, RightStopLine = 10.5f;
    /// <summary>
    /// ShedScrap uses pieces 0 to 2 and FallApart pieces 3 to 6, so the array needs seven entries.
    /// </summary>
    const int DebrisKinds = 7;

    /// <summary>The hit box that stands in for it in each of the rows above its own.</summary>
    [Unit] public required Template 物体_伤害判断;

    protected override string[] WornSlots { get; } = ["身体", "右后脚", "右前脚"];
    protected override bool Scans => false;
    protected internal override bool ActsWhenCharged => true;
    protected override Kinds Reaches => Kinds.AboveGround;
    /// <summary>
    /// Folds the four attack states into "attack", the name that Robot.AnimationRate compares with,
    /// so that each of them plays at the gunner's pace.
    /// </summary>
    protected override string PlainState => State is GunState or MissileState or SlamState or SummonState ? "attack" : State;

    /// <summary>
    /// The line depends on the way it walks: facing left it still walks at X = 11 and has arrived
    /// at 10.5, facing right it has arrived from -12.5 on.
    /// </summary>
    bool HasArrived => Facing > 0 ? X >= LeftStopLine : X <= RightStopLine;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("attack_qp0", "ATTACK_QP", "ATTACK_QP_END").Clip("attack_dd0", "ATTACK_DD", "ATTACK_DD_END")
            .Clip("attack_jz0", "ATTACK_JZ", "ATTACK_JZ_END").Clip("attack_zh0", "ATTACK_ZH", "ATTACK_ZH_END")
            .Clip("death0", "DEATH_SOUND", "DEATH_BIG");
    }

    protected override IEnumerable<string> Problems(Template template) => NeedsDebris(掉落物_碎片, DebrisKinds);

    protected override void OnStart()
    {
        // ToList finishes the search before the first hit box is created, so that creating objects
        // cannot disturb the enumeration.
        foreach (var row in World.Objects.Where(IsCoveredRow).ToList())
            PlaceHitBox(row.Position.Y);
        base.OnStart();
    }

    /// <summary>Whom the gun and the missile may pick: any row, any distance.</summary>
    protected override bool 判断_目标判断(Data_单位主属性 data) => IsEnemy(data, Reaches) && IsAhead(data);

    protected override void 行动_状态机()
    {
        DropInvalidTarget();
        // WalkSpeed is multiplied by this, so a new walk gains no ground until the clip's WALK0
        // event sets the gait again.
        if (State != "walk")
            移动速率 = 0;
        if (CanMove && State == "stand" && !HasArrived)
            状态改变_移动();
        if (CanAttack && State == "stand" && IsCharged)
            状态改变_攻击();
        // Comes before the walking step, so that a mech that has just arrived does not take one
        // step more.
        if (State == "walk" && HasArrived)
            State = "stand";
        if (State == "walk")
            Walk();
        ChargeUp();
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ATTACK_QP": FireGun(); break;
            case "ATTACK_DD": FireMissile(); break;
            case "ATTACK_JZ": Slam(); break;
            case "ATTACK_ZH": Summon(); break;
            // Charge is emptied at the end of the clip and not at its start, so whatever it holds
            // by then is lost and the next attack must be charged from zero.
            case "ATTACK_QP_END" or "ATTACK_DD_END" or "ATTACK_JZ_END" or "ATTACK_ZH_END": (State, Charge) = ("stand", 0); break;
            case "DEATH_SOUND": ShedScrap(); break;
            case "DEATH_BIG": FallApart(); break;
            default: base.响应_事件响应(name); break;
        }
    }

    /// <summary>
    /// Both bounds are exclusive: the mech's own row, 0 above it, is left out, a row 2.5 above is
    /// covered, and one 6 above is not.
    /// </summary>
    bool IsCoveredRow(SceneObject candidate) => candidate.Get<Data_行单位集主属性>() is not null && candidate.Position.Y - Y is > 1 and < 6;

    void PlaceHitBox(float y)
    {
        var hitBox = Data_主属性.CreateAlly(物体_伤害判断, new(X, y));
        (hitBox.替受伤害, hitBox.判断_Boss) = (Data_主属性, true);
        hitBox.Object.Require<AI_替受伤害跟随ai>().目标 = Object;
    }

    void ShedScrap()
    {
        Rumble();
        Shed(0, spread: 8);
        for (var i = 0; i < 2; i++)
        {
            Shed(1, spread: 5);
            Shed(2, spread: 5);
        }

        void Shed(int piece, float spread) => Scatter(piece, Random.Range(-spread, spread), Random.Range(5, 8));
    }

    void FallApart()
    {
        Rumble();
        // Scatter multiplies x by Facing because Drop measures ahead of the mech: facing left, 4
        // becomes -4 ahead, which is still to the right.
        Scatter(3, x: 4, Random.Range(3, 5));
        Scatter(5, x: -4, Random.Range(3, 5));
        Scatter(4, x: 2, Random.Range(3, 5));
        Scatter(6, x: -6, Random.Range(3, 5));
    }

    void Rumble()
    {
        ShakeCamera(0.075f);
        Play(音效_死亡);
    }

    /// <param name="x">To the right of the mech, whichever way it faces.</param>
    void Scatter(int piece, float x, float height) => Drop(掉落物_碎片[piece], height, ahead: x * Facing);
}
