namespace Hedgerow.Game;

/// <summary>The small mushroom's venom spore, which flies low enough to hit low units.</summary>
public sealed class BAI_小喷菇子弹ai : Projectile
{
    protected override DamageKind Kind => new(元素, 毒液, 直线弹药);
    protected override Kinds Reaches => Kinds.Upright;
    protected override float? DeathRate => null;
    protected override bool Spins => true;
}
