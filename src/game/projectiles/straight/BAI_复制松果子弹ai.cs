namespace Hedgerow.Game;

/// <summary>The copy cone's bolt of energy.</summary>
public sealed class BAI_复制松果子弹ai : Projectile
{
    protected override DamageKind Kind => new(元素, 能量, 直线弹药);
}
