namespace Hedgerow.Game;

/// <summary>The shining root's star.</summary>
public sealed class BAI_魔法闪耀根子弹ai : Projectile
{
    protected override DamageKind Kind => new(元素, 魔法, 直线弹药);
}
