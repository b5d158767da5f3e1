namespace Hedgerow.Game;

/// <summary>
/// The trash-can zombie: rushes behind its can ("walk_t") and only leans it on what it meets ("attack_t"). Once the can has
/// burst it is an ordinary biter with the lid on its head.
/// </summary>
public sealed class AI_垃圾桶僵尸ai : Zombie
{
    const string CanSlot = "桶身体", RubbishSlot = "桶内部", LidSlot = "桶盖";

    /// <summary>Armour stages: the can has three looks before the first, and the lid three between the two.</summary>
    const int CanBurst = 3, LidGone = 6;
    const float RushFactor = 3.5f, LidDropHeight = 2.4f, LidPiercingFactor = 0.75f;

    /// <summary>The share of its armour at which each armour stage ends.</summary>
    static readonly float[] StageEnds = [0.75f, 0.5f, 0.25f, 0.175f, 0.1f, 0];
    static readonly TwinStates BehindCan = new(Walk: "walk_t", Attack: "attack_t");

    [Debris] public required Template 掉落物_盖子;
    [Debris] public required Template[] 掉落物_碎片;
    public required SoundList 音效_铁桶;

    /// <summary>Game seconds for which it still waits behind its can.</summary>
    public float 受伤;

    protected override TwinStates Twins => BehindCan;
    protected override bool InSecondMode => HasCan;

    int ArmourStage { get => Data_主属性.防具_临界状态; set => Data_主属性.防具_临界状态 = value; }
    bool HasCan => Data_主属性.防具_当前值 > 0 && ArmourStage < CanBurst;

    public override void 事件响应_伤害(in Damage hit) => Clank(hit, 音效_铁桶);

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Slot(CanSlot, 0, 1, 2).Slot(RubbishSlot, 0).Slot(LidSlot, 0, 1, 2).Clip("walk_t0", "WALK1").Clip("attack_t0");
    }

    protected override void 行动_生命值检测()
    {
        if (受伤 > 0)
            受伤 -= GameTime;
        while (ArmourStage < LidGone && Data_主属性.防具_当前值 <= Data_主属性.防具_上限值 * StageEnds[ArmourStage])
        {
            switch (++ArmourStage)
            {
                case < CanBurst: Rig.Show(CanSlot, ArmourStage); break;
                case CanBurst: BurstCan(); break;
                case < LidGone: Rig.Show(LidSlot, ArmourStage - CanBurst); break;
                default: LoseLid(); break;
            }
        }
        base.行动_生命值检测();
    }

    protected override void Act()
    {
        switch (State)
        {
            case "walk_t": Rush(); break;
            case "attack_t": Lean(); break;
            default: base.Act(); break;
        }
    }

    void Rush()
    {
        if (!CanMove || !HasCan)
            State = "stand";
        else if (受伤 > 0)
            State = "attack_t";
        else
            Advance(WalkSpeed * RushFactor);
    }

    void Lean()
    {
        var stays = Target is null ? 受伤 > 0 && ArmourStage < CanBurst : HasCan;
        if (!CanAttack || !stays)
            State = "stand";
    }

    void BurstCan()
    {
        Rig.Show(CanSlot, -1);
        Rig.Show(RubbishSlot, -1);
        Play(音效_断肢);
        if (!IsRestored)
            DropShards(掉落物_碎片);

        var unit = Data_主属性;
        (unit.判断_厚度, unit.判断_体型, unit.防具_修正_穿刺抗性) = (0, 1, LidPiercingFactor);
        unit.防具_特性_穿透抵挡 = unit.防具_特性_免疫冰冻 = false;
    }

    void LoseLid()
    {
        Rig.Show(LidSlot, -1);
        LoseArmour(new(LidSlot, 掉落物_盖子, DropHeight: LidDropHeight));
    }
}
