namespace Hedgerow.Game;

/// <summary>The lose line: a zombie that still has its head ends the battle by touching it.</summary>
public sealed class Data_失败底线 : BattleComponent
{
    protected override void OnEnter(SceneObject other)
    {
        if (GameSpeed <= 0 || other.Unit() is not { 判断_阵营: Side.Zombies, IsBeaten: false })
            return;
        var ui = Mannger_UI管理器.GetMannger;
        ui.游戏结束 = true;
        ui.游戏失败();
    }
}
