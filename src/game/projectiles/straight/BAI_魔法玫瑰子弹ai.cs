namespace Hedgerow.Game;

/// <summary>The magic rose's petal.</summary>
public sealed class BAI_魔法玫瑰子弹ai : Projectile
{
    protected override DamageKind Kind => new(元素, 魔法, 直线弹药);
}
