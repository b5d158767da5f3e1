namespace Hedgerow.Game;

/// <summary>The revenge mushroom's explosive spore.</summary>
public sealed class BAI_复仇菇子弹ai : Projectile
{
    protected override DamageKind Kind => new(爆炸, 物理, 直线弹药);
    protected override bool Spins => true;
}
