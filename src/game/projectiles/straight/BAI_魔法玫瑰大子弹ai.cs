/*
 * Supplies only a damage kind and its own clip names, which the inherited flight and burst play.
 */
namespace Hedgerow.Game;

/// <summary>The magic rose's whole bloom.</summary>
public sealed class BAI_魔法玫瑰大子弹ai : Projectile
{
    protected override DamageKind Kind => new(元素, 魔法, 直线弹药);
    protected override string IdleClip => "dzd_stand";
    protected override string DeathClip => "dzd_death";
}
