namespace Hedgerow.Game;

/// <summary>Debris: a lost limb or piece of armour that spins away, bounces twice and fades, or splashes into water.</summary>
public sealed class Data_掉落物主属性 : BattleComponent
{
    const float Gravity = 16, Ageing = 1.5f, Drag = 3 * World.FrameTime;

    public float 尺寸, Y落点, Y速度, Y厚度, X速度, R速度, 生命周期 = 3;
    public int 落地次数;

    public Sprite 图像 => field ??= Object.Require<Sprite>();

    protected override IEnumerable<string> Problems(Template template) => template.Get<Sprite>() is null ? ["debris needs a Sprite"] : [];

    protected override void OnStart()
    {
        (Y速度, X速度) = (Random.Range(3, 5), Random.Range(-4, 4));
        R速度 = Random.Range(-1, 1) > 0 ? Random.Int(200, 400) : Random.Int(-399, -199);
        图像.SortingOrder = DrawOrder.At(Y) + DrawOrder.Airborne;
    }

    protected override void OnFrame()
    {
        Object.Position.X += X速度 * 尺寸 * GameTime;
        图像.Offset.Y += Y速度 * 尺寸 * GameTime;
        图像.Rotation += R速度 * GameTime;
        Y速度 -= Gravity * GameTime;
        X速度 *= 1 - Drag;
        R速度 *= 1 - Drag;

        生命周期 -= Ageing * GameTime;
        图像.Tint = Color.White with { A = Math.Clamp(生命周期, 0, 1) };
        if (生命周期 <= 0)
            Object.Destroy();

        var restingOffset = Y落点 + Y厚度 * 尺寸 - Y;
        if (图像.Offset.Y < restingOffset)
            Land(restingOffset);
    }

    void Land(float restingOffset)
    {
        图像.Offset.Y = restingOffset;
        if (World.Triggers.At(Position, Tags.Water).First() is null)
        {
            Y速度 = ++落地次数 switch { 1 => 3, 2 => 1.5f, _ => Y速度 };
            return;
        }
        Battle.Splash(new(X, Y - 0.25f), 0.6f * 尺寸);
        Object.Destroy();
    }
}
