/*
 * Renews haste for five seconds on its neighbours as soon as one of them has a second or less
 * left.
 */
namespace Hedgerow.Game;

/// <summary>The moth orchid: hastens the normal plants around it in three rows.</summary>
public sealed class AI_蝴蝶兰ai : Pulser
{
    const float Seconds = 5;

    [Effect] public required Template 物体_BUFF;

    protected override UnitsInRows Candidates => Battle.RowsAround(Row);

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsNeighbour(data) && data.状态_蝴蝶兰加速 <= RunningOut;

    /// <summary>
    /// Remaining time is not tested here, so a neighbour with four seconds left is renewed too.
    /// </summary>
    protected override bool 判断_目标判断_范围(Data_单位主属性 data) => IsNeighbour(data) && !data.特性_非实体单位;

    protected override void Bestow(Data_单位主属性 ally) => ally.Give(Status.蝴蝶兰加速, Seconds, 物体_BUFF);

    bool IsNeighbour(Data_单位主属性 unit) => IsOtherAlly(unit) && unit.种植判断_普通 && IsAbreast(unit) && unit.IsWithinARowOf(Row);
}
