/*
 * Looks for targets only once reloaded, and scans ahead only if the search behind leaves it
 * without one. The target's side alone then picks the attack: ahead means a Plate, anything else
 * the tail. The tail strike tests the candidates again, with its own longer reach.
 */
namespace Hedgerow.Game;

/// <summary>The thorn stegosaurus: shoots ahead, but looks behind first and swings its tail at everything it finds there.</summary>
public sealed class AI_荆棘剑龙ai : DualModeShooter
{
    const float LookBehind = 4, TailReach = 4.4f, TailFactor = 6;

    static readonly Launch Plate = new(Speed: 12, Height: 0) { KnowsRow = true, IgnoresDamageModifier = true };
    static readonly DamageKind Tail = new(刺穿, 物理, 常规近战);

    public required SoundList 音效_近战;

    protected override void 行动_目标集判断()
    {
        if (!IsReloaded)
            return;
        // Goes through all candidates without a break, because a later one may be nearer than the
        // one just taken.
        foreach (var unit in Candidates)
        {
            if (判断_目标判断_身后(unit))
                Target = unit;
        }
        if (Target is null)
            Scan(stopAtFirst: true);
    }

    protected override bool MayTarget(Data_单位主属性 unit) => 判断_目标判断(unit) || 判断_目标判断_身后(unit);

    protected override bool FightsClose(Data_单位主属性 target) => !IsAhead(target);

    protected override void Attack() => Fire(Plate with { Height = Random.Range(1.5f, 1.7f) });

    protected override void StrikeClose()
    {
        RestartReload();
        Play(音效_近战);
        foreach (var unit in Candidates)
        {
            if (判断_目标判断_范围(unit))
                HitRoundArmour(unit, Power * TailFactor, Tail, getsRound: unit.防具_特性_仅前端保护);
        }
    }

    bool 判断_目标判断_身后(Data_单位主属性 data) => IsEnemyWithin(data, LookBehind) && WayBehind(data) > data.判断_厚度 && IsNearest(data);

    /// <summary>
    /// Takes in the edge that the search leaves out: at a thickness of 0.5, a unit exactly 0.5
    /// behind is hit but cannot become the target.
    /// </summary>
    bool 判断_目标判断_范围(Data_单位主属性 data) => IsEnemyWithin(data, TailReach) && WayBehind(data) >= data.判断_厚度;

    bool IsEnemyWithin(Data_单位主属性 unit, float reach) => IsEnemy(unit, Reaches) && GapTo(unit) <= reach * Size && unit.判断_行 == Row;

    /// <summary>
    /// Positive behind, negative ahead: at X 5 facing right, a unit at 3 gives 2; facing left, it
    /// gives -2.
    /// </summary>
    float WayBehind(Data_单位主属性 unit) => Facing > 0 ? X - unit.X : unit.X - X;
}
