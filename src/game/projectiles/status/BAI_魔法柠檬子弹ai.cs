namespace Hedgerow.Game;

/// <summary>The magic lemon's slice: leaves whatever it hits open to magic.</summary>
public sealed class BAI_魔法柠檬子弹ai : MarkingShot
{
    protected override DamageKind Kind => new(元素, 魔法, 直线弹药);
    protected override float? DeathRate => null;
    protected override bool Spins => true;

    protected override void Strike(Data_单位主属性 unit)
    {
        base.Strike(unit);
        Mark(unit, Status.魔法柠檬BUFF);
    }
}
