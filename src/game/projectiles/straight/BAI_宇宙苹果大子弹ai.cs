namespace Hedgerow.Game;

/// <summary>The cosmic apple's charged bolt, which first wears armour that leaves gaps.</summary>
public sealed class BAI_宇宙苹果大子弹ai : Projectile
{
    protected override DamageKind Kind => new(元素, 能量, 直线弹药);
    protected override string IdleClip => "zd_spell_stand";
    protected override string DeathClip => "zd_spell_death";

    protected override void Strike(Data_单位主属性 unit)
    {
        if (unit.ArmourLeavesGaps)
            HurtArmour(unit, Power, Kind);
        base.Strike(unit);
    }
}
