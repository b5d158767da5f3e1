/*
 * Goes off in two passes whose order and filters differ: Blast applies the inherited enemy test to
 * seven rows, then the loop in Attack applies the side-blind test to three, so a near enemy that
 * survives the first may be struck again.
 */
namespace Hedgerow.Game;

/// <summary>The doom mushroom: blasts seven rows, then strikes all but mushrooms close by, whatever their side.</summary>
public sealed class AI_毁灭菇ai : InstantPlant
{
    const float CloseReach = 4;

    [Effect] public required Template 物体_光芒;

    protected override bool Sleeps => true;

    protected override void 行动_生命值检测()
    {
        // In state "sj" a death removes the object at once; otherwise the base enters the spent
        // state and its clip plays.
        if (!Data_主属性.IsAlive && State == "sj")
            Object.Destroy();
        else
            base.行动_生命值检测();
    }

    protected override void 响应_事件响应(string name)
    {
        if (name == "ZD")
            ShakeCamera(0.1f);
        else
            base.响应_事件响应(name);
    }

    protected override void Attack()
    {
        base.Attack();
        World.Create(物体_光芒, Vector2.Zero);
        Blast(UnitsInRows.Of(Battle, Row, Row + 1, Row + 2, Row + 3, Row - 1, Row - 2, Row - 3));
        foreach (var unit in Battle.RowsAround(Row))
        {
            if (判断_目标判断_小范围(unit))
                Hit(unit, Power, Explosion, piercesArmour: true);
        }
    }

    /// <summary>
    /// Side goes unchecked, so allies qualify too. The limit grows with Size: 4 at Size 1, 6 at
    /// 1.5.
    /// </summary>
    bool 判断_目标判断_小范围(Data_单位主属性 data) =>
        data is { IsAlive: true, 种族_蘑菇: false, 特性_无法被单位检测: false } && data.Is(Reaches)
        && GapAlongRowTo(data) <= CloseReach * Size;
}
