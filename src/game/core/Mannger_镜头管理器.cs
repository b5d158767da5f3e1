namespace Hedgerow.Game;

/// <summary>The camera manager: jolts the view up or down and eases it back, also while the game is paused.</summary>
public sealed class Mannger_镜头管理器 : Component
{
    const float Easing = 5 * World.FrameTime;

    Vector2 位置;

    public static Mannger_镜头管理器 GetMannger => World.Current.Services.Get<Mannger_镜头管理器>();

    public void 震动(float a) => World.Camera.Position = 位置 + new Vector2(0, Math.Sign(World.Random.Range(-1, 1)) * a);

    protected override void OnCreate() => World.Services.Set(this);

    protected override void OnStart() => 位置 = World.Camera.Position;

    protected override void OnFrame()
    {
        var camera = World.Camera;
        camera.Position = Vector2.DistanceSquared(camera.Position, 位置) < 1e-10f ? 位置 : Vector2.Lerp(camera.Position, 位置, Easing);
    }
}
