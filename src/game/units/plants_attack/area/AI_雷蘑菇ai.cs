/*
 * Strikes without a flying shot: the target test looks for the nearest enemy in three rows, and
 * Attack deals the damage straight to that target.
 */
namespace Hedgerow.Game;

/// <summary>The thunder mushroom: calls lightning down on the nearest enemy of three rows, even one that flies.</summary>
public sealed class AI_雷蘑菇ai : Plant
{
    static readonly DamageKind Lightning = new(元素, 闪电, 特殊弹药);

    [Effect] public required Template 物体_子弹;
    public required SoundList 音效_攻击;

    protected override float ReloadJitter => 0.05f;
    protected override bool Sleeps => true;
    protected override bool TakesFirstTarget => false;
    protected override Kinds Reaches => Kinds.Upright | Kinds.飞行;
    protected override UnitsInRows Candidates => Battle.RowsAround(Row);

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        IsEnemy(data, Reaches) && GapAlongRowTo(data) <= Reach && data.IsWithinARowOf(Row) && IsNearest(data);

    protected override void Attack()
    {
        // Comes before the target check, so an attack whose target has gone still costs the
        // reload, though it makes no effect, damage or sound.
        RestartReload();
        if (Target is not { } target)
            return;
        World.Create(物体_子弹, target.Position);
        HitRoundArmour(target, Power, Lightning, getsRound: target.ArmourLeavesGaps);
        Play(音效_攻击);
    }
}
