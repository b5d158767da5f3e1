namespace Hedgerow.Game;

/// <summary>The lose line: a zombie that still has its head ends the battle by standing in it while the game runs.</summary>
public sealed class Data_失败底线 : BattleComponent
{
    /// <summary>
    /// What stands in the line. A pause can stop the game just before a zombie comes in, and that zombie must still
    /// end the battle once the game goes on, although it enters only once.
    /// </summary>
    readonly List<SceneObject> inside = [];

    protected override void OnFixedStep()
    {
        for (var i = inside.Count - 1; i >= 0; i--)
        {
            if (!inside[i].Exists())
                inside.RemoveAt(i);
            else if (Reached(inside[i]))
                return;
        }
    }

    protected override void OnEnter(SceneObject other)
    {
        inside.Add(other);
        Reached(other);
    }

    protected override void OnExit(SceneObject other) => inside.Remove(other);

    bool Reached(SceneObject other)
    {
        if (GameSpeed <= 0 || other.Unit() is not { 判断_阵营: Side.Zombies, IsBeaten: false })
            return false;
        var ui = Mannger_UI管理器.GetMannger;
        ui.游戏结束 = true;
        ui.游戏失败();
        return true;
    }
}
