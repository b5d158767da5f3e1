namespace Hedgerow.Game;

/// <summary>The hologram wreath: hides the normal plants near it in its row from units and shots.</summary>
public sealed class AI_全息花圈ai : IdlePulser
{
    const float Seconds = 3;

    protected override bool 判断_目标判断_范围(Data_单位主属性 data) =>
        data != Data_主属性 && data is { IsAlive: true, 种植判断_普通: true } && data.判断_阵营 == Data_主属性.判断_阵营
        && CanBeFound(data) && IsAbreast(data) && data.判断_行 == Row;

    protected override void Bestow(Data_单位主属性 ally) => ally.Give(Status.全息花圈, Seconds);

    /// <summary>A plant that a wreath has hidden must still be found by the next pulse.</summary>
    static bool CanBeFound(Data_单位主属性 unit) => unit.状态_全息花圈 > 0 || !(unit.特性_无法被单位检测 || unit.特性_非实体单位);
}
