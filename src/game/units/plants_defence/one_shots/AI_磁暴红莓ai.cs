namespace Hedgerow.Game;

/// <summary>The magnet berry: hands the metal enemies of three rows to a magnet, which gathers and holds them.</summary>
public sealed class AI_磁暴红莓ai : InstantPlant
{
    [Effect] public required Template 物体_子弹;

    protected override bool 判断_目标判断(Data_单位主属性 data) => base.判断_目标判断(data) && IsLoose(data) && IsMetal(data);

    protected override void Attack()
    {
        ShakeCamera(0.2f);
        base.Attack();
        var magnet = World.Create<TX_磁暴红莓电磁>(物体_子弹, Position);
        foreach (var unit in Battle.RowsAround(Row))
        {
            if (判断_目标判断(unit))
                magnet.Obj.Add(unit);
        }
    }

    static bool IsMetal(Data_单位主属性 unit) => unit.特性_金属 || unit.特性_金属绑定物 || (unit.防具_当前值 > 0 && unit.防具_特性_金属);
}
