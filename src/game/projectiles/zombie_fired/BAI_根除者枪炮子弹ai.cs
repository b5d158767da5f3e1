namespace Hedgerow.Game;

/// <summary>A bullet of the boss's gun.</summary>
public sealed class BAI_根除者枪炮子弹ai : DescendingShot
{
    protected override DamageKind Kind => new(元素, 能量, 直线弹药);
    protected override float Headroom => 1;
}
