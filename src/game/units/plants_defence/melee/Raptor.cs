namespace Hedgerow.Game;

/// <summary>A raptor radish: turns to bite the nearest enemy on either side.</summary>
public abstract class Raptor : PackFighter
{
    protected override void 行动_状态机()
    {
        var faced = Facing;
        base.行动_状态机();
        if (Target is { } target)
            Data_主属性.判断_当前方向 = target.X == X ? faced : Math.Sign(target.X - X);
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        IsEnemy(data, Reaches) && !data.IsBeaten && GapTo(data) <= Reach && data.判断_行 == Row && IsNearest(data);
}
