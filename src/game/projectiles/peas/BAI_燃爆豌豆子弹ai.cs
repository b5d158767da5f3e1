namespace Hedgerow.Game;

/// <summary>The blast pea: an explosive hit that thaws.</summary>
public sealed class BAI_燃爆豌豆子弹ai : FlammablePea
{
    protected override DamageKind Kind => new(爆炸, 物理, 直线弹药);

    protected override void Strike(Data_单位主属性 unit)
    {
        unit.Thaw();
        base.Strike(unit);
    }
}
