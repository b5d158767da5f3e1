/*
 * Keeps one target for both attacks: an enemy ahead within 攻击_范围, or one on either side that is
 * also within StabReach. The plant turns to it on each run of the state machine, and FightsClose
 * picks the stab or the Pin as the attack begins.
 */
namespace Hedgerow.Game;

/// <summary>The guard mushroom: turns to the nearest enemy, stabs one close on either side, and shoots one farther ahead.</summary>
public sealed class AI_侍卫菇ai : DualModeShooter
{
    const float StabReach = 3.5f, StabFactor = 2;

    static readonly Launch Pin = new(Speed: 12, Height: 1.5f) { Ahead = 0.25f, Lifetime = 0.8f };
    static readonly DamageKind Stab = new(刺穿, 物理, 啃食近战);

    public required SoundList 音效_近战攻击;

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        IsEnemy(data, Reaches) && (IsAhead(data) || FightsClose(data)) && GapTo(data) <= Data_主属性.攻击_范围
        && data.判断_行 == Row && IsNearest(data);

    protected override void 行动_状态机()
    {
        var faced = Facing;
        base.行动_状态机();
        // At equal X, Math.Sign would give 0, which is no direction, so the facing from before the
        // base call is kept.
        if (Target is { } target)
            Data_主属性.判断_当前方向 = target.X == X ? faced : Math.Sign(target.X - X);
    }

    protected override bool FightsClose(Data_单位主属性 target) => GapTo(target) <= StabReach;

    protected override void Attack() => Fire(Pin);

    protected override void StrikeClose()
    {
        Data_主属性.攻击_间隔 = Random.Range(0.2f, 0.25f);
        if (Target is not { } target)
            return;
        Play(音效_近战攻击);
        Hit(target, Power * StabFactor, Stab);
    }
}
