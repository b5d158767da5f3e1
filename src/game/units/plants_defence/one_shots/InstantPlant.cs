namespace Hedgerow.Game;

/// <summary>A plant that goes off as soon as it is planted, and leaves when its death clip has played.</summary>
public abstract class InstantPlant : Plant
{
    protected static readonly DamageKind Explosion = new(爆炸, 物理, 范围伤害);

    public required SoundList 音效_攻击;

    protected override string AwakeState => "attack";
    protected override bool Scans => false;
    protected override Kinds Reaches => Kinds.AboveGround;
    protected override int DrawOffset => State == "death" ? DrawOrder.Effect : 0;
    protected override float? AnimationRate => State == "death" ? Pace * Random.Range(1.3f, 1.4f) : base.AnimationRate;

    /// <summary>The state it enters when its attack is over, or when it is killed before that.</summary>
    protected virtual string SpentState => "death";

    /// <summary>Whether a pull can move the unit: it walks, holds no cell and is no boss.</summary>
    protected static bool IsLoose(Data_单位主属性 unit) => unit is { 移动_移动速度: > 0, 判断_占据格子: false, 判断_Boss: false };

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.WithoutClip("stand0").Clip("death0", "DEATH");
    }

    protected override void 行动_生命值检测()
    {
        if (!Data_主属性.IsAlive)
            Spend();
    }

    protected override void 行动_状态机() => FaceForward();

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsEnemy(data, Reaches) && GapAlongRowTo(data) <= Reach;

    protected override void 响应_事件响应(string name)
    {
        if (name == "ATTACK_END")
            Spend();
        else
            base.响应_事件响应(name);
    }

    protected override void Attack()
    {
        Data_主属性.LeftOutOfSave = true;
        Play(音效_攻击);
    }

    /// <summary>Strikes the armour and the body of every enemy of these rows within reach, each in full.</summary>
    protected void Blast(UnitsInRows rows)
    {
        foreach (var unit in rows)
        {
            if (判断_目标判断(unit))
                HitRoundArmour(unit, Power, Explosion, getsRound: true);
        }
    }

    void Spend() => (State, Data_主属性.LeftOutOfSave) = (SpentState, true);
}
