/*
 * Pairs a heavy robot with a second unit, 护盾, which OnStart creates and Carry keeps level with the
 * robot after its state updates. Attack hits Target with full power, then goes through the robot's
 * row for units beside that target. When the robot is beaten in the Battered stage, Wreck starts
 * its death and takes the shield's health to 0. OnDestroy removes a shield that is still there.
 */
namespace Hedgerow.Game;

/// <summary>The fortress robot: walks under a shield that is a unit of its own, and shells its target and whatever stands by it.</summary>
public sealed class AI_Z科技堡垒机器人ai : HeavyRobot
{
    const int Wrecked = 3;
    const float SplashRadius = 1.25f, SplashDamage = 0.5f;

    static readonly DamageKind Blast = new(爆炸, 能量, 特殊弹药), Splash = new(爆炸, 能量, 范围伤害);
    static readonly Vector2[] DebrisPlaces =
        [new(0, 1.4f), new(0, 1.8f), new(-0.6f, 1.4f), new(-0.6f, 1.8f), new(0.6f, 1.4f), new(0.6f, 1.8f)];

    /// <summary>The blast's effect.</summary>
    [Effect] public required Template 物体_子弹;
    [Unit] public required Template 物体_护盾;

    Data_单位主属性? 护盾;

    protected override string[] WornSlots { get; } = ["头部", "身体"];

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("attack0", "ATTACK", "ATTACK_WB", "ATTACK_END");
    }

    protected override IEnumerable<string> Problems(Template template) => NeedsDebris(掉落物_碎片, DebrisPlaces.Length);

    protected override void OnStart()
    {
        护盾 = Data_主属性.CreateAlly(物体_护盾, Position);
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        // The shield can break and be destroyed long before its robot, so it may be gone by now.
        if (护盾.Exists())
            护盾.Object.Destroy();
    }

    protected override void 行动_生命值检测()
    {
        base.行动_生命值检测();
        // Wreck sets Stage to Wrecked, which makes this test fail afterwards and keeps the death
        // sound and debris from repeating.
        if (Stage == Battered && Data_主属性.IsBeaten)
            Wreck();
    }

    protected override void 行动_状态机()
    {
        base.行动_状态机();
        if (护盾.Exists())
            Carry(护盾);
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsInFront(data) && IsNearest(data);

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ATTACK_SOUND": Play(音效_攻击); break;
            // A target lost during the wind-up calls the shot off. With a target the guard fails,
            // and the event goes to the base class.
            case "ATTACK_WB" when Target is null: State = "stand"; break;
            default: base.响应_事件响应(name); break;
        }
    }

    protected override void Footstep()
    {
        ShakeCamera(0.075f);
        Play(音效_脚步);
    }

    protected override void Attack()
    {
        if (Target is not { } target)
            return;
        Play(音效_攻击);
        Hit(target, Power, Blast, piercesArmour: target.防具_特性_仅前端保护);
        // A target with 判断_身高 1.5 and 判断_高度 0 gets the blast 2 above its position.
        var overhead = target.Position + new Vector2(0, target.判断_身高 + 0.5f + target.判断_高度);
        World.Create(物体_子弹, overhead).Rotation = Random.Range(0, 360);
        // Splash is half of Power, so 40 gives 20, and it is looked for in the robot's row,
        // whichever row the target is in.
        foreach (var unit in Battle.Row(Row))
        {
            if (判断_目标判断_范围(target, unit))
                Hit(unit, Power * SplashDamage, Splash, piercesArmour: unit.防具_特性_仅前端保护);
        }
    }

    bool 判断_目标判断_范围(Data_单位主属性 target, Data_单位主属性 data) => IsBeside(target, data, SplashRadius);

    void Carry(Data_单位主属性 shield)
    {
        (shield.属性修正_尺寸, shield.判断_高度) = (Size, Data_主属性.判断_高度);
        (shield.判断_阵营, shield.判断_前进方向) = (Data_主属性.判断_阵营, Data_主属性.判断_前进方向);
        shield.Object.Position = Position;
        // Without this return the shield would be added to the same row again at each update.
        if (shield.判断_行 == Row)
            return;
        // Leaves the old row while 判断_行 still names it; only then is the number changed and the
        // shield added to the new row.
        shield.LeaveRow();
        shield.判断_行 = Row;
        Battle.单位集_添加(Row, shield);
    }

    void Wreck()
    {
        (State, Stage) = ("death", Wrecked);
        // The shield's own health check sees the 0 and destroys its object.
        护盾?.生命值_当前值 = 0;
        Play(音效_死亡);
        if (!IsRestored)
            DropPieces(掉落物_碎片, DebrisPlaces);
    }
}
