/*
 * Thaws the victim before the inherited strike spends a hit and deals the damage; flight and burst
 * are inherited.
 */
namespace Hedgerow.Game;

/// <summary>The bamboo cannon's shell, which thaws.</summary>
public sealed class BAI_竹笋炮子弹ai : Projectile
{
    protected override DamageKind Kind => new(爆炸, 物理, 直线弹药);
    protected override float? DeathRate => 1.5f;
    protected override bool Spins => true;

    protected override void Strike(Data_单位主属性 unit)
    {
        unit.Thaw();
        base.Strike(unit);
    }
}
