namespace Hedgerow.Game;

/// <summary>The cosmic bean: in its one clip it charges the allies near it in its row, and is gone.</summary>
public sealed class AI_宇宙豆ai : PassivePlant
{
    const int Gift = 3;

    public required SoundList 音效_攻击;

    protected override int DrawOffset => 10;

    protected override void Needs(RigNeeds rig) => rig.Clip("stand0", "ATTACK", "DEATH");

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsAlly(data) && data.HasRoom() && GapTo(data) <= Reach && data.判断_行 == Row;

    protected override void Attack()
    {
        Data_主属性.LeftOutOfSave = true;
        Play(音效_攻击);
        foreach (var unit in Candidates)
        {
            if (判断_目标判断(unit))
                unit.Charge(Gift);
        }
    }
}
