namespace Hedgerow.Game;

/// <summary>A row trigger: registers the units that enter it in its row.</summary>
public sealed class Data_行单位集主属性 : BattleComponent
{
    [Range(1, Mannger_游戏管理器.MostRows)] public int 序号 = 1;

    protected override void OnEnter(SceneObject other)
    {
        if (other.Unit() is not { } unit)
            return;
        if (unit.判断_行 != 序号)
            Battle.单位集_删除(unit.判断_行, unit);
        Battle.单位集_添加(序号, unit);
        unit.判断_行 = 序号;
    }
}
