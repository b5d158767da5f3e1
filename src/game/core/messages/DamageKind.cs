namespace Hedgerow.Game;

/// <summary>The three types of a hit.</summary>
public readonly record struct DamageKind(伤害_攻击类型 攻击类型, 伤害_属性类型 属性类型, 伤害_弹药类型 弹药类型)
{
    public bool IsBite => 弹药类型 == 啃食近战;
    public bool IsMelee => 弹药类型 is 啃食近战 or 常规近战;

    /// <summary>Whether armour rings under it.</summary>
    public bool Clanks => 弹药类型 is 常规近战 or 直线弹药 or 投掷弹药;
}
