namespace Hedgerow.Game;

/// <summary>The blast pea set alight: explosive fire, with a wider splash.</summary>
public sealed class BAI_燃爆豌豆火焰子弹ai : BurningPea
{
    protected override DamageKind Kind => new(爆炸, 火焰, 直线弹药);
    protected override DamageKind SplashKind => new(爆炸, 火焰, 范围伤害);
    protected override float SplashReach => 2;
}
