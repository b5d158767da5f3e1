namespace Hedgerow.Game;

/// <summary>A sun pickup. Sky sun drifts down and waits; a plant's sun jumps up and banks itself when it lands.</summary>
public sealed class Data_阳光 : BattleComponent
{
    const float Gravity = 20, Ageing = 0.3f, GlowSpin = -50;

    public required Picture Glow, Core;
    public required SoundList 音效_拾取;
    public bool 拾取状态, 从天而降;
    [NotNegative] public int 阳光值;
    public float 尺寸, X速度, Y速度, Y落点, 生命周期 = 4;

    Sprite 光芒 = null!, 阳光内核 = null!;

    public void 拾取阳光()
    {
        if (拾取状态)
            return;
        拾取状态 = true;
        Mannger_UI管理器.GetMannger.资源_阳光 += 阳光值;
        Play(音效_拾取);
    }

    protected override void OnCreate()
    {
        光芒 = Object.Add(new Sprite { Picture = Glow, SortingOrder = DrawOrder.Sun });
        阳光内核 = Object.Add(new Sprite { Picture = Core, SortingOrder = DrawOrder.Sun });
    }

    protected override void OnStart() => (X速度, Y速度) = 从天而降 ? (X速度, -1) : (Random.Int(-3, 3), 8);

    protected override void OnFrame()
    {
        光芒.Rotation += GlowSpin * GameTime;
        if (拾取状态)
            FlyToCounter();
        else
            Fall();
    }

    void FlyToCounter()
    {
        var counter = World.Camera.ToWorld(Mannger_UI管理器.GetMannger.UI_阳光框.Bounds.Centre);
        Object.Position = Vector2.Lerp(Position, counter, 3 * World.FrameTime);
        if (Vector2.Distance(Position, counter) < 1)
            Object.Destroy();
    }

    void Fall()
    {
        Object.Position += new Vector2(X速度, Y速度) * 尺寸 * GameTime;
        if (Y < Y落点)
        {
            Object.Position.Y = Y落点;
            if (!从天而降)
                拾取阳光();
        }
        if (!从天而降)
        {
            Y速度 -= Gravity * GameTime;
            X速度 *= 1 - 2 * World.FrameTime;
        }

        // Sky sun ages only once it rests: its fall takes up to 19 s and would outlast it above the lower rows.
        if (!从天而降 || Y <= Y落点)
            生命周期 -= Ageing * GameTime;
        光芒.Tint = 阳光内核.Tint = Color.White with { A = Math.Clamp(生命周期, 0, 1) };
        if (生命周期 <= 0)
            Object.Destroy();
    }
}
