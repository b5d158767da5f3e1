namespace Hedgerow.Game;

/// <summary>The cosmic apple's bolt of energy.</summary>
public sealed class BAI_宇宙苹果子弹ai : Projectile
{
    protected override DamageKind Kind => new(元素, 能量, 直线弹药);
}
