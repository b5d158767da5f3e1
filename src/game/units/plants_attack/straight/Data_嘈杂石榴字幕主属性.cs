namespace Hedgerow.Game;

/// <summary>The pomegranate's caption: a line of text that jumps up and is gone in a second.</summary>
public sealed class Data_嘈杂石榴字幕主属性() : TossedPiece(life: 1.5f)
{
    public override WorldText 图像 => field ??= Object.Require<WorldText>();

    protected override IEnumerable<string> Problems(Template template) =>
        template.Get<WorldText>() is null ? ["a caption needs a WorldText"] : [];

    protected override void OnStart()
    {
        (Y速度, X速度) = (Random.Range(4, 6), Random.Range(-4, 4));
        base.OnStart();
    }
}
