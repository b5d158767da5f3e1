namespace Hedgerow.Game;

/// <summary>The fire pea: a blunt hit and a splash of flame.</summary>
public sealed class BAI_火焰豌豆子弹ai : BurningPea
{
    protected override DamageKind Kind => new(钝伤, 物理, 直线弹药);
    protected override DamageKind SplashKind => new(元素, 火焰, 范围伤害);
    protected override float SplashReach => 1.5f;
}
