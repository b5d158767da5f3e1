namespace Hedgerow.Game;

/// <summary>
/// The princess sunflower: strengthens the knights and melee plants abreast of her on any row, the more so the more
/// princesses there are. Her death enrages the knights.
/// </summary>
public sealed class AI_公主向日葵ai : Pulser
{
    const float Seconds = 8, RageSeconds = 8;
    const int HighestLevel = 3;

    [Effect] public required Template 物体_BUFF;

    int level;

    protected override UnitsInRows Candidates => Battle.AllRows;

    protected override void 行动_生命值检测()
    {
        base.行动_生命值检测();
        if (Data_主属性.IsAlive || Data_主属性.铲除)
            return;
        foreach (var unit in Candidates)
        {
            if (判断_目标判断_骑士(unit))
                unit.Give(Status.骑士狂暴, RageSeconds);
        }
    }

    protected override void Attack()
    {
        level = Math.Min(Battle.AllRows.CountTagged("公主向日葵"), HighestLevel);
        base.Attack();
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsChampion(data) && data.状态_公主向日葵状态时间 <= RunningOut;

    protected override bool 判断_目标判断_范围(Data_单位主属性 data) => IsChampion(data) && !data.特性_非实体单位;

    protected override void Bestow(Data_单位主属性 ally)
    {
        ally.Give(Status.公主向日葵状态, Seconds, 物体_BUFF);
        ally.状态_公主向日葵状态 = level;
    }

    bool 判断_目标判断_骑士(Data_单位主属性 data) => 判断_目标判断_范围(data) && data.种族_骑士;

    bool IsChampion(Data_单位主属性 unit) =>
        IsOtherAlly(unit) && unit.种植判断_普通 && (unit.种族_骑士 || unit.判断_近战) && IsAbreast(unit);
}
