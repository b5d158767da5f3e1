namespace Hedgerow.Game;

/// <summary>The corn dog's kennel, which keeps the dog's cell for it. The end of either is the end of both.</summary>
public sealed class AI_玉米狗窝ai : PassivePlant
{
    public SceneObject? 主人;

    protected override int DrawOffset => 1;

    protected override void OnDestroy() => 主人?.Destroy();

    protected override void 行动_生命值检测()
    {
        if (!主人.Exists() || !Data_主属性.IsAlive)
            Object.Destroy();
    }
}
