namespace Hedgerow.Game;

public sealed partial class Data_单位主属性 : Damage.IReceiver, ArmourDamage.IReceiver
{
    /// <summary>A cosmic nut spends a charge to cancel a hit of this much or more.</summary>
    const float HeavyHit = 1000;
    const float CosmicShieldSeconds = 2;

    public void 事件响应_伤害(in Damage hit)
    {
        var (attack, attribute, ammunition) = hit.Kind;
        if (替受伤害.Exists())
            输出.输出_伤害(hit.Attacker, 替受伤害.Object, hit.Value, attack, attribute, ammunition, hit.PiercesArmour);
        else if (!特征_无敌 && !状态_免疫伤害)
            Take(hit);
        SplitIfViral();
    }

    public void 事件响应_防具伤害(in ArmourDamage hit)
    {
        if (特征_无敌 || 状态_免疫伤害)
            return;
        var wear = Resisted(hit.Value, ArmourOnlyFactor(hit.Kind), hit.Attacker) * 属性修正_受到伤害 * 状态_伤害抗性;
        // A hit below zero, or one that is no number, mends nothing.
        if (wear > 0)
            防具_当前值 = Lowered(防具_当前值, wear);
    }

    void Take(in Damage hit)
    {
        var damage = IsCancelled(hit) ? 0 : hit.Value;
        var fromBehind = HasAtItsBack(hit.Attacker.Position.X);
        var missesArmour = fromBehind && 防具_特性_仅前端保护 && hit.Kind.弹药类型 is not (投掷弹药 or 范围伤害);
        if (HasArmour && !hit.PiercesArmour && !missesArmour)
        {
            damage = Resisted(damage, ArmourFactor(hit.Kind), hit.Attacker);
            // Only a hit above zero wears armour: one below it would mend it, and one that is no number would spoil it.
            var absorbed = damage > 0 ? Math.Min(damage, 防具_当前值) : 0;
            防具_当前值 -= absorbed;
            damage -= absorbed;
        }
        if (damage > 0)
            生命值_当前值 = Lowered(生命值_当前值, Resisted(damage, HealthFactor(hit.Kind, fromBehind), hit.Attacker) * 属性修正_受到伤害 * 状态_伤害抗性);

        if (IsBeaten && hit.Kind.IsBite && !判断_已死亡 && 判断_阵营 == Side.Zombies)
        {
            判断_已死亡 = true;
            World.Services.Find<Mannger_UI管理器>()?.CountBittenZombie();
        }
    }

    /// <summary>
    /// A health or armour value after a loss, held within the range of numbers. A loss that is no number comes of an
    /// endless hit met by a factor of 0, which stops a hit of any size, so it takes nothing.
    /// </summary>
    public static float Lowered(float value, float loss) =>
        float.IsNaN(loss) ? value : Math.Clamp(value - loss, float.MinValue, float.MaxValue);

    bool IsCancelled(in Damage hit)
    {
        if (标签 == "宇宙坚果" && 宇宙能量_当前值 >= 1 && !hit.Kind.IsBite && hit.Value >= HeavyHit && 状态_宇宙坚果BUFF <= 0)
        {
            宇宙能量_当前值--;
            状态_宇宙坚果BUFF = CosmicShieldSeconds;
            return true;
        }
        return 标签 == "燃爆椰子树" && hit.AttackingUnit is { 种族_燃爆: true } attacker && attacker.判断_阵营 == 判断_阵营;
    }

    /// <summary>Applies a resistance, twice against some shots, and the immunity to friendly fire.</summary>
    float Resisted(float damage, float factor, SceneObject attacker)
    {
        if (特性_不受友方伤害 && attacker.Unit()?.判断_阵营 == 判断_阵营)
            return 0;
        return attacker.Exists() && attacker.Get<Data_子弹主属性>() is { 特性_双倍抗性: true } ? damage * factor * factor : damage * factor;
    }

    float ArmourFactor(DamageKind kind) =>
        kind.攻击类型 switch
        {
            切割 => 防具_修正_切割抗性 * 状态_切割抗性,
            刺穿 => 防具_修正_穿刺抗性 * 状态_穿刺抗性,
            钝伤 => 防具_修正_钝击抗性 * 状态_钝击抗性,
            爆炸 => 防具_修正_爆炸抗性 * 状态_爆炸抗性,
            _ => 防具_修正_元素抗性,
        }
        * ArmourAttributeFactor(kind.属性类型) * (kind.属性类型 == 火焰 ? 防具_修正_火焰抗性 : 1);

    float ArmourOnlyFactor(DamageKind kind) =>
        kind.攻击类型 switch
        {
            切割 => 防具_修正_切割抗性,
            刺穿 => 防具_修正_穿刺抗性,
            钝伤 => 防具_修正_钝击抗性 * 状态_钝击抗性,
            爆炸 => 防具_修正_爆炸抗性 * 状态_爆炸抗性,
            _ => 1,
        }
        * ArmourAttributeFactor(kind.属性类型);

    float ArmourAttributeFactor(伤害_属性类型 attribute) => attribute switch
    {
        物理 => 防具_修正_物理抗性 * 状态_物理抗性 * 状态_防具物理抗性,
        毒液 => 状态_毒液抗性,
        魔法 => 状态_魔法抗性,
        火焰 => 状态_火焰抗性,
        _ => 1,
    };

    float HealthFactor(DamageKind kind, bool fromBehind) =>
        (kind is { 属性类型: 物理, 弹药类型: 直线弹药 or 特殊弹药 } && !fromBehind ? 属性修正_正面物理抗性 : 1)
        * (kind.IsMelee ? 属性修正_近战抗性 : 1)
        * kind.攻击类型 switch
        {
            切割 => 属性修正_切割抗性 * 状态_切割抗性,
            刺穿 => 属性修正_穿刺抗性 * 状态_穿刺抗性,
            钝伤 => 属性修正_钝击抗性 * 状态_钝击抗性,
            爆炸 => 属性修正_爆炸抗性 * 状态_爆炸抗性,
            _ => 属性修正_元素抗性,
        }
        * kind.属性类型 switch
        {
            魔法 => 状态_魔法抗性,
            毒液 => 属性修正_毒液抗性 * 状态_毒液抗性,
            物理 => 属性修正_物理抗性 * 状态_物理抗性,
            火焰 => 属性修正_火焰抗性 * 状态_火焰抗性,
            _ => 1,
        };
}
