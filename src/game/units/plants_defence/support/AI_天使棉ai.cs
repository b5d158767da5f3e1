namespace Hedgerow.Game;

/// <summary>The angel cotton: heals the allies near it in its row and pads them against physical damage.</summary>
public sealed class AI_天使棉ai : Pulser
{
    const float Seconds = 8, Healing = 300;

    [Effect] public required Template 物体_BUFF, 物体_治疗;
    public required SoundList 音效_治疗;

    protected override int DrawOffset => 10;

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsOtherAlly(data) && IsAbreast(data) && data.判断_行 == Row;

    protected override bool 判断_目标判断_范围(Data_单位主属性 data) => 判断_目标判断(data) && !data.特性_非实体单位;

    protected override void Bestow(Data_单位主属性 ally)
    {
        ally.Give(Status.天使棉BUFF, Seconds, 物体_BUFF);
        if (ally.生命值_当前值 >= ally.生命值_上限值)
            return;
        ally.生命值_当前值 = Math.Min(ally.生命值_当前值 + Healing, ally.生命值_上限值);
        World.Create(物体_治疗, ally.Position);
        Play(音效_治疗);
    }
}
