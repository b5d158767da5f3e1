/*
 * Takes the nearest prey ahead in its row as target, and the gap to it decides between barb and
 * sting. The sting then forgets the target and tests each candidate afresh, so several can be hit
 * at once.
 */
namespace Hedgerow.Game;

/// <summary>The scorpion weed: shoots a piercing, poisoned barb, or stings everything just ahead at twice the pace.</summary>
public sealed class AI_毒蝎草ai : DualModeShooter
{
    const float StingReach = 4, PoisonSeconds = 5;

    static readonly Launch Barb = new(Speed: 15, Height: 1.2f) { Hits = 3, KnowsRow = true, IgnoresDamageModifier = true };
    static readonly DamageKind Sting = new(刺穿, 物理, 常规近战);

    [Effect] public required Template 物体_BUFF;
    public required SoundList 音效_近战;

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsPrey(data, Reach) && IsNearest(data);

    protected override void 行动_目标集判断() => Scan(stopAtFirst: false);

    protected override bool FightsClose(Data_单位主属性 target) => GapTo(target) < StingReach;

    protected override void Attack() => Fire(Barb);

    protected override void StrikeClose()
    {
        RestartReload();
        // Must follow RestartReload, which would undo it. The reload counts up, so with a limit of
        // 2 this adds 1 and halves the wait.
        Data_主属性.攻击_间隔 += Data_主属性.攻击_间隔上限 / 2;
        Play(音效_近战);
        foreach (var unit in Candidates)
        {
            if (!判断_目标判断_范围(unit))
                continue;
            Hit(unit, Power, Sting);
            if (unit.判断_生物)
                unit.Give(Status.毒蝎草毒素, PoisonSeconds, 物体_BUFF);
        }
    }

    /// <summary>
    /// Grows with Size, while the trigger in FightsClose does not: at Size 1.5 the sting reaches 6,
    /// yet only a target nearer than 4 sets it off.
    /// </summary>
    bool 判断_目标判断_范围(Data_单位主属性 data) => IsPrey(data, StingReach * Size);

    bool IsPrey(Data_单位主属性 unit, float reach) =>
        IsEnemy(unit, Reaches) && !unit.IsBeaten && IsAhead(unit) && GapTo(unit) <= reach && unit.判断_行 == Row;
}
