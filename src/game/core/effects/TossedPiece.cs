namespace Hedgerow.Game;

/// <summary>Something that a unit throws up: it drifts, falls, bounces twice on its landing line and fades.</summary>
public abstract class TossedPiece(float life) : BattleComponent
{
    protected const float Drag = 3 * World.FrameTime;

    const float Gravity = 16, Ageing = 1.5f;

    /// <summary>The size and the y of the unit that threw it.</summary>
    public float 尺寸, Y落点;

    /// <summary>How far above <see cref="Y落点"/> it lands, at size 1.</summary>
    [NotNegative] public float Y厚度;
    public float Y速度, X速度, 生命周期 = life;
    public int 落地次数;

    /// <summary>What rises and falls, while the object itself stays on the ground.</summary>
    public abstract Visual 图像 { get; }

    protected override void OnStart() => 图像.SortingOrder = DrawOrder.At(Y) + DrawOrder.Airborne;

    protected override void OnFrame()
    {
        Object.Position.X += X速度 * 尺寸 * GameTime;
        图像.Offset.Y += Y速度 * 尺寸 * GameTime;
        Y速度 -= Gravity * GameTime;
        X速度 *= 1 - Drag;

        生命周期 -= Ageing * GameTime;
        图像.Tint = Color.White with { A = Math.Clamp(生命周期, 0, 1) };
        if (生命周期 <= 0)
            Object.Destroy();

        var restingOffset = Y落点 + Y厚度 * 尺寸 - Y;
        if (图像.Offset.Y >= restingOffset)
            return;
        图像.Offset.Y = restingOffset;
        Land();
    }

    protected virtual void Land() => Y速度 = ++落地次数 switch { 1 => 3, 2 => 1.5f, _ => Y速度 };
}
