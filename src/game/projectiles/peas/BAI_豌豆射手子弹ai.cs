namespace Hedgerow.Game;

/// <summary>The pea: a blunt hit.</summary>
public sealed class BAI_豌豆射手子弹ai : FlammablePea
{
    protected override DamageKind Kind => new(钝伤, 物理, 直线弹药);
    protected override float? DeathRate => 1.5f;
}
