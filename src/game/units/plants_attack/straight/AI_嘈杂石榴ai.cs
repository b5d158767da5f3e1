namespace Hedgerow.Game;

/// <summary>The noisy pomegranate: shouts at the enemy, and each shout pops up as a caption.</summary>
public sealed class AI_嘈杂石榴ai : Shooter
{
    const float CaptionHeight = 1.75f;

    /// <summary>The lines it shouts.</summary>
    public string[] 文字 = [];
    public required Template 字幕;

    protected override void Attack()
    {
        Fire(new(Speed: 15, Height: 1.4f));
        if (文字.Length == 0)
            return;
        var caption = World.Create<Data_嘈杂石榴字幕主属性>(字幕, Position);
        caption.图像.Text = Random.Pick(文字);
        caption.图像.Scale = new(Size);
        caption.图像.Offset = new(0, Data_主属性.判断_高度 + Size * CaptionHeight);
        (caption.Y落点, caption.尺寸) = (Y, Size);
    }
}
