namespace Hedgerow.Game;

/// <summary>The deep-sea giant's wave: washes over everything in its lane until the water ends or something cannot be crossed.</summary>
public sealed class BAI_深海巨尸子弹ai : Projectile
{
    protected override DamageKind Kind => new(钝伤, 物理, 直线弹药);
    protected override Kinds Reaches => Kinds.OnTheGround;

    protected override void Fly()
    {
        if (World.Triggers.At(Position, Tags.Water).First() is null)
            Data_主属性.生命值_当前值 = 0;
        base.Fly();
    }

    protected override void Strike(Data_单位主属性 unit)
    {
        if (unit.ArmourLeavesGaps)
            HurtArmour(unit, Power, Kind);
        Hit(unit, Power, Kind);
        if (unit.特性_跨越阻挡)
            Data_主属性.生命值_当前值 = 0;
    }
}
