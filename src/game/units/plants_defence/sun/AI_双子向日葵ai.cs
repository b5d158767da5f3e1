namespace Hedgerow.Game;

/// <summary>The twin sunflower: two suns at a time, and haste for the sunflowers around it.</summary>
public sealed class AI_双子向日葵ai : SunProducer
{
    const float HasteSeconds = 12;

    protected override void Attack()
    {
        Produce(new(Value: 25, Ahead: -0.5f));
        Produce(new(Value: 25, Ahead: 0.5f));
        foreach (var unit in Battle.RowsAround(Row))
        {
            if (判断_目标判断_范围(unit))
                unit.Give(Status.双子向日葵BUFF, HasteSeconds);
        }
    }

    bool 判断_目标判断_范围(Data_单位主属性 data) => IsOtherAlly(data) && data.种族_向日葵 && IsAbreast(data) && data.IsWithinARowOf(Row);
}
