/*
 * Wraps a hit, an armour hit or a status in its message and sends it to the target's scene object,
 * whose receivers work out the effect; sounds go to the current world's speakers instead.
 */
namespace Hedgerow.Game;

/// <summary>Output: the one channel through which units hurt and affect each other, and play sounds.</summary>
public static class 输出
{
    const int MostCopiesOfAClip = 8;

    public static void 输出_伤害(
        SceneObject 攻击者, SceneObject 被攻击者, float 伤害值,
        伤害_攻击类型 伤害攻击类型, 伤害_属性类型 伤害属性类型, 伤害_弹药类型 伤害弹药类型, bool 穿透防具) =>
        被攻击者.Send<Damage.IReceiver, Damage>(new(伤害值, new(伤害攻击类型, 伤害属性类型, 伤害弹药类型), 穿透防具, 攻击者));

    public static void 输出_防具伤害(
        SceneObject 攻击者, SceneObject 被攻击者, float 伤害值,
        伤害_攻击类型 伤害攻击类型, 伤害_属性类型 伤害属性类型, 伤害_弹药类型 伤害弹药类型) =>
        被攻击者.Send<ArmourDamage.IReceiver, ArmourDamage>(new(伤害值, new(伤害攻击类型, 伤害属性类型, 伤害弹药类型), 攻击者));

    public static void 输出_状态(SceneObject 目标, Status 状态, float 时间) =>
        目标.Send<StatusOffer.IReceiver, StatusOffer>(new(状态, 时间));

    public static void 输出_音效(SoundClip? 声音)
    {
        var world = World.Current;
        // A null clip is skipped, and so is one with eight copies already sounding; with seven, it
        // still plays.
        if (声音 is not null && world.Speakers.CopiesSounding(声音) < MostCopiesOfAClip)
            world.Speakers.Play(声音, SoundVolume.Of(world.Preferences));
    }
}
