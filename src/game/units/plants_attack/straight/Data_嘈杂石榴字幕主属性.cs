namespace Hedgerow.Game;

/// <summary>The pomegranate's caption: a line of text that jumps up, drifts, bounces twice and fades.</summary>
public sealed class Data_嘈杂石榴字幕主属性 : BattleComponent
{
    const float Gravity = 16, Ageing = 1.5f, Drag = 3 * World.FrameTime;

    /// <summary>The size and the y of the plant that shouted it.</summary>
    public float 尺寸, Y落点;

    /// <summary>How far above <see cref="Y落点"/> it lands, at size 1.</summary>
    public float Y厚度;

    float Y速度, X速度, 生命周期 = 1.5f;
    int 落地次数;

    public WorldText 图像 => field ??= Object.Require<WorldText>();

    protected override IEnumerable<string> Problems(Template template) =>
        template.Get<WorldText>() is null ? ["a caption needs a WorldText"] : [];

    protected override void OnStart()
    {
        (Y速度, X速度) = (Random.Range(4, 6), Random.Range(-4, 4));
        图像.SortingOrder = DrawOrder.At(Y) + DrawOrder.Airborne;
    }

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
        Y速度 = ++落地次数 switch { 1 => 3, 2 => 1.5f, _ => Y速度 };
    }
}
