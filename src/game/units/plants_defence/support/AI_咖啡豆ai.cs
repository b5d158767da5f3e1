namespace Hedgerow.Game;

/// <summary>The coffee bean: wakes the sleepers near it in its row for good, and goes.</summary>
public sealed class AI_咖啡豆ai : IdlePulser
{
    public required SoundList 音效_攻击;

    protected override void Needs(RigNeeds rig) => rig.Clip("stand0", "ATTACK", "DEATH");

    protected override void Attack()
    {
        Data_主属性.LeftOutOfSave = true;
        Play(音效_攻击);
        Pulse();
    }

    protected override bool 判断_目标判断_范围(Data_单位主属性 data) =>
        IsAlly(data) && data.状态机_状态 == "sj" && GapTo(data) <= Reach && data.判断_行 == Row;

    protected override void Bestow(Data_单位主属性 ally) => (ally.状态机_状态, ally.特性_使用咖啡豆) = ("xl", true);
}
