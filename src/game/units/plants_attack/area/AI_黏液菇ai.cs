namespace Hedgerow.Game;

/// <summary>The slime mushroom, whose spray leaves its victims sticky.</summary>
public sealed class AI_黏液菇ai : SprayMushroom
{
    const float StickySeconds = 4;

    protected override void Affect(Data_单位主属性 unit)
    {
        base.Affect(unit);
        if (!unit.特性_免疫黏糊)
            unit.Give(Status.黏糊, StickySeconds);
    }
}
