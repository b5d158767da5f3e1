namespace Hedgerow.Game;

/// <summary>A piercing shot that marks the living things it gets into, and vanishes without a burst.</summary>
public abstract class Barb(Status carried) : MarkingShot
{
    protected override DamageKind Kind => new(刺穿, 物理, 直线弹药);

    /// <summary>Whether a unit that blocks piercing takes all its remaining hits.</summary>
    protected abstract bool StopsWhenBlocked { get; }

    protected override void Needs(RigNeeds rig) => rig.Clip(IdleClip);

    protected override void Strike(Data_单位主属性 unit)
    {
        base.Strike(unit);
        if (unit.BlocksPiercing && StopsWhenBlocked)
            Data_主属性.生命值_当前值 = 0;
        if (!unit.BlocksPiercing && unit.判断_生物)
            Mark(unit, carried);
    }

    protected override void EndFlight() => Object.Destroy();
}
