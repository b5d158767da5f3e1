namespace Hedgerow.Game;

/// <summary>
/// The chubby zombie: swallows a small, weak target whole ("ts") and heals by it. Its first three stages are looks of its
/// head, which follow its health both ways.
/// </summary>
public sealed class AI_胖墩僵尸ai : Zombie
{
    const int Fresh = 0, Frayed = 1, Torn = 2, Bleeding = 3, Dead = 4;

    /// <summary>The most health above critical that a target may have and be swallowed.</summary>
    const float Mouthful = 500;
    const float Healing = 600, RadishHealthFactor = 1.5f, RadishSizeFactor = 1.25f;

    /// <summary>The head may come back with its health; the mouth does not.</summary>
    static readonly Limb BigHead = new(2.2f, new SlotChange("头部", -1), SlotChange.Gone("嘴"));

    public required Template 特效_治疗;
    public required SoundList 音效_治疗;

    protected override Limb? Arm => null;
    protected override Limb Head => BigHead;
    protected override float BleedRate => 60;
    protected override bool HasHead => Stage < Bleeding;
    protected override float? AnimationRate => State == "ts" ? AttackPace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Slot("头部", Fresh, Frayed, Torn).Clip("ts0", "TS", "TS_END");
    }

    protected override void 行动_生命值检测()
    {
        var look = Health > Data_主属性.Threshold(Worn) ? Fresh : Health > Data_主属性.Threshold(BadlyWorn) ? Frayed : Torn;
        if (!Data_主属性.IsBeaten && look != Stage && (HasHead || look == Torn))
            Rig.Show("头部", Stage = look);
        if (HasHead && Data_主属性.IsBeaten)
        {
            Stage = Bleeding;
            Lose(Head, 掉落物_头部);
        }
        if (Stage == Bleeding)
            Health -= BleedRate * GameTime;
        if (Health <= 0)
            (State, Stage) = ("death", Dead);
    }

    protected override void Bite(Data_单位主属性 target)
    {
        if (FitsInMouth(target))
            State = "ts";
        else
            base.Bite(target);
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "TS": Swallow(); break;
            case "TS_END": Restart("stand"); break;
            default: base.响应_事件响应(name); break;
        }
    }

    static bool FitsInMouth(Data_单位主属性 unit) => unit.判断_体型 <= 1 && unit.生命值_当前值 <= unit.生命值_临界值 + Mouthful;

    void Swallow()
    {
        if (Target is not { } meal || !HasHead || !FitsInMouth(meal))
            return;
        if (meal.标签 == "宅宅萝卜")
            FeastOnRadish();
        else
            Health = Math.Min(Health + Healing, Data_主属性.生命值_上限值);
        meal.Object.Destroy();
        Play(音效_吞噬);
        Play(音效_治疗);
        World.Create(特效_治疗, new(X, Y + Data_主属性.判断_高度));
    }

    void FeastOnRadish()
    {
        var unit = Data_主属性;
        if (unit.状态_吃了宅宅萝卜 <= 0)
        {
            unit.状态_吃了宅宅萝卜 = 1;
            unit.生命值_上限值 *= RadishHealthFactor;
            unit.属性修正_尺寸 *= RadishSizeFactor;
        }
        Health = unit.生命值_上限值;
    }
}
