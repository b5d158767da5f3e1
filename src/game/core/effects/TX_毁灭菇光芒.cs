namespace Hedgerow.Game;

/// <summary>The glare of the destruction mushroom, which fades in two seconds of game time.</summary>
public sealed class TX_毁灭菇光芒 : BattleComponent
{
    [Range(0, 1)] public float 透明度 = 1;

    Sprite Data => field ??= Object.Require<Sprite>();

    protected override void OnFrame()
    {
        透明度 -= GameTime * 0.5f;
        Data.Tint = Data.Tint with { A = Math.Max(0, 透明度) };
        if (透明度 <= 0)
            Object.Destroy();
    }
}
