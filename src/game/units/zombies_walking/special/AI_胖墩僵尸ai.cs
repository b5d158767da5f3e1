/*
 * Replaces the bite with a swallow when the target is small and weak enough. Bite only enters
 * "ts"; the clip's TS event then removes the target and heals, and TS_END returns the unit to
 * "stand". A "宅宅萝卜" raises the health limit and size as well, once per unit.
 */
namespace Hedgerow.Game;

/// <summary>The chubby zombie: swallows a small, weak target whole ("ts") and heals by it.</summary>
public sealed class AI_胖墩僵尸ai : Zombie
{
    /// <summary>The most health above critical that a target may have and be swallowed.</summary>
    const float Mouthful = 500;
    const float Healing = 600, RadishHealthFactor = 1.5f, RadishSizeFactor = 1.25f;

    [Effect] public required Template 特效_治疗;
    public required SoundList 音效_治疗;

    protected override Limb? Arm => null;
    protected override Limb Head => Limb.WornHead;
    protected override float BleedRate => 60;
    protected override bool HeadShowsWear => true;
    protected override float? AnimationRate => State == "ts" ? AttackPace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("ts0", "TS", "TS_END");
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

    /// <summary>
    /// With a critical value of 100, a target of 600 health still fits and one of 601 is bitten.
    /// </summary>
    static bool FitsInMouth(Data_单位主属性 unit) => unit.判断_体型 <= 1 && unit.生命值_当前值 <= unit.生命值_临界值 + Mouthful;

    void Swallow()
    {
        // Tested again because the target, its health or the head may have changed since Bite
        // started the clip.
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
        // The status marks the growth as done, so while it is set another radish only refills
        // health.
        if (unit.状态_吃了宅宅萝卜 <= 0)
        {
            unit.状态_吃了宅宅萝卜 = 1;
            unit.生命值_上限值 *= RadishHealthFactor;
            unit.属性修正_尺寸 *= RadishSizeFactor;
        }
        // Comes after the limit is raised: a limit of 1000 becomes 1500, and health fills to 1500.
        Health = unit.生命值_上限值;
    }
}
