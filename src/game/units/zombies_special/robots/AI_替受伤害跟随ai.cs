namespace Hedgerow.Game;

/// <summary>A hit box of the boss in a row above its own. Its record passes hits on; it follows the boss and lasts as long.</summary>
public sealed class AI_替受伤害跟随ai : BattleComponent
{
    public SceneObject? 目标;

    Data_单位主属性 Data_主属性 => field ??= Object.Require<Data_单位主属性>();

    protected override void OnFrame()
    {
        if (!目标.Exists())
        {
            Object.Destroy();
            return;
        }
        Object.Position.X = 目标.Position.X;

        // Poison and other rules that write health directly must not wear it away.
        Data_主属性.生命值_当前值 = Data_主属性.生命值_上限值;
    }
}
