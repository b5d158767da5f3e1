/*
 * Builds a ribbon and its words once from 图像, which the creator must have set, then animates both
 * each frame until the life runs out.
 */
namespace Hedgerow.Game;

/// <summary>A banner: it starts large, shrinks, trembles, may sound a warning, and fades, all in real time.</summary>
public sealed class Data_字幕 : BattleComponent
{
    const float RestingScale = 1.5f, Tremble = 0.05f, Ageing = 6;

    public required SoundList 音效_警告音;
    public Banner? 图像;
    [Positive] public float 生命周期 = 2;
    public bool 警告音;

    Sprite ribbon = null!;
    WorldText 字幕 = null!;
    Vector2 初始位置;
    float 加速度;

    protected override void OnStart()
    {
        初始位置 = Position;
        ribbon = Object.Add(new Sprite { Picture = 图像!.Ribbon, SortingOrder = DrawOrder.Banner });
        字幕 = Object.Add(
            new WorldText { Text = 图像.Text, Size = 1.05f, Color = Theme.Cream, Outline = Theme.Ink, SortingOrder = DrawOrder.Banner });
    }

    protected override void OnFrame()
    {
        // The shrinking speeds up: after t seconds the scale has lost about 20t², so 4 reaches 1.5
        // in roughly 0.35 s.
        加速度 += 4 * World.FrameTime;
        Object.Scale -= new Vector2(10 * World.FrameTime * 加速度);
        if (Object.Scale.X < RestingScale)
        {
            Object.Scale = new(RestingScale);
            // Offsets start from the first position, so the trembling cannot drift.
            Object.Position = 初始位置 + new Vector2(Random.Range(-Tremble, Tremble), Random.Range(-Tremble, Tremble));
            if (警告音)
                Play(音效_警告音);
            // This branch runs again every later frame; clearing the flag keeps the warning to one
            // sound.
            警告音 = false;
        }
        生命周期 -= Ageing * World.FrameTime;
        // Opaque until the life falls below 1, so the fade takes the last sixth of a second.
        ribbon.Tint = 字幕.Tint = Color.White with { A = Math.Clamp(生命周期, 0, 1) };
        if (生命周期 <= 0)
            Object.Destroy();
    }
}
