namespace Hedgerow.Game;

/// <summary>The gloomy mushroom: hits all round itself, in its own and the two neighbouring rows.</summary>
public sealed class AI_忧郁菇ai : VenomMushroom
{
    protected override UnitsInRows Candidates => Battle.RowsAround(Row);

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        IsEnemy(data, Reaches) && GapAlongRowTo(data) <= Reach && data.IsWithinARowOf(Row);
}
