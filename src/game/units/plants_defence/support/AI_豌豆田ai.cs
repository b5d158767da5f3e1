namespace Hedgerow.Game;

/// <summary>The pea field: quickens the peas near it in its row, and lies flatter while it has one to tend.</summary>
public sealed class AI_豌豆田ai : IdlePulser
{
    const float Seconds = 3, FallowThickness = 0.25f;

    protected override void Attack()
    {
        Data_主属性.判断_厚度 = FallowThickness;
        Pulse();
    }

    protected override bool 判断_目标判断_范围(Data_单位主属性 data) =>
        IsOtherAlly(data) && data is { 种族_豌豆: true, 特性_非实体单位: false } && IsAbreast(data) && data.判断_行 == Row;

    protected override void Bestow(Data_单位主属性 ally)
    {
        Data_主属性.判断_厚度 = 0;
        ally.Give(Status.豌豆田BUFF, Seconds);
    }
}
