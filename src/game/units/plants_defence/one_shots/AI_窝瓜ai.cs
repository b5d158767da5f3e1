namespace Hedgerow.Game;

/// <summary>The squash: leaps after the nearest enemy on either side and crushes everything where it lands.</summary>
public sealed class AI_窝瓜ai : Plant
{
    const float CrushRadius = 2;

    static readonly DamageKind Crushing = new(钝伤, 物理, 范围伤害);

    public required SoundList 音效_准备攻击, 音效_攻击;

    /// <summary>Where it flies to.</summary>
    Vector2 位置;

    /// <summary>Whether it is flying there now.</summary>
    bool 移动;

    /// <summary>Whether it has left the ground; it no longer turns after that.</summary>
    bool 攻击;

    /// <summary>It starts its own scan, without the stagger, so that it jumps as soon as it is planted.</summary>
    protected override bool Scans => false;
    protected override bool TakesFirstTarget => false;
    protected override Kinds Reaches => Kinds.AboveGround;
    protected override int DrawOffset => 攻击 ? DrawOrder.Airborne : 0;

    protected override void Needs(RigNeeds rig) => rig.Clip("stand0").Clip("attack0", "ZB", "WALK1", "WALK0", "ATTACK", "DEATH");

    protected override void OnStart()
    {
        ReturnHomeIfRestored();
        位置 = Position;
        Every(Battle.检测_时间间隔, firstAfter: 0, 行动_目标集判断);

        // It skips its turn in the stagger, but still uses it up.
        Battle.NextScanDelay();
        base.OnStart();
    }

    protected override void 行动_生命值检测()
    {
        if (State == "stand")
            base.行动_生命值检测();
    }

    protected override void 行动_状态机()
    {
        DropInvalidTarget();
        if (!攻击)
            FaceTarget();
        if (CanAttack && State == "stand")
            状态改变_攻击();
        Reload();
        if (State != "attack")
            return;
        Data_主属性.特征_无敌 = true;
        if (移动)
            Fly();
        位置 = Target?.Position ?? 位置;
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsPrey(data) && GapTo(data) <= Reach && IsNearest(data);

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ZB": Play(音效_准备攻击); break;
            case "WALK1": TakeOff(); break;
            case "WALK0": 移动 = false; break;
            default: base.响应_事件响应(name); break;
        }
    }

    protected override void Attack()
    {
        Health = 0;
        Data_主属性.LeftOutOfSave = true;
        foreach (var unit in Candidates)
        {
            if (判断_目标判断_范围(unit))
                Hit(unit, Data_主属性.攻击_伤害值, Crushing, piercesArmour: unit.防具_特性_仅前端保护);
        }
        Data_主属性.判断_碰撞类型 = 地面;
        if (Data_主属性.判断_在水中)
        {
            // The record sinks it with a splash.
            Data_主属性.特性_可下水 = false;
            return;
        }
        ShakeCamera(0.2f);
        Play(音效_攻击);
    }

    bool 判断_目标判断_范围(Data_单位主属性 data) => IsPrey(data) && DistanceTo(data) <= CrushRadius * Size;

    bool IsPrey(Data_单位主属性 unit) => IsEnemy(unit, Reaches) && !unit.IsBeaten && unit.判断_行 == Row;

    void FaceTarget()
    {
        if (Target is { } target)
            Data_主属性.判断_当前方向 = X > target.X ? -1 : 1;
        else
            FaceForward();
    }

    void TakeOff()
    {
        Data_主属性.判断_碰撞类型 = 飞行;
        移动 = 攻击 = true;
    }

    void Fly()
    {
        var (way, step) = (位置 - Position, Data_主属性.移动_移动速度 * GameTime);
        Object.Position = way.Length() <= step ? 位置 : Position + Vector2.Normalize(way) * step;
    }
}
