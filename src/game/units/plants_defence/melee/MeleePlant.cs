namespace Hedgerow.Game;

/// <summary>A plant that fights at close quarters, and picks the nearest enemy ahead rather than the first.</summary>
public abstract class MeleePlant : Plant
{
    public required SoundList 音效_攻击;

    protected override bool TakesFirstTarget => false;

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        IsEnemy(data, Reaches) && IsAhead(data) && GapAlongRowTo(data) <= Reach && data.判断_行 == Row
        && (Target is not { } target || target == data || GapAlongRowTo(data) < GapAlongRowTo(target));
}
