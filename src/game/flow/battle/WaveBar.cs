/*
 * Builds a bar whose parts hang on one frame widget and are placed from its middle, x running from
 * -150 to 150. AddFlag puts a mark at a share of the length. EaseTo, called repeatedly with the
 * share reached, lets the fill and the head glide towards it from the right.
 */
namespace Hedgerow.Game;

/// <summary>The progress bar: it fills from the right as the waves come, with a flag for each huge one.</summary>
public sealed class WaveBar : Widget, IAsksForContent
{
    public const float Length = 300;

    const float Easing = 2 * World.FrameTime;
    const string Flag = "进度条/flag", Head = "普通僵尸_碎片/head";

    readonly Icon 物体_旗帜;
    readonly Widget UI_进度条框;
    readonly Image 进度条_进度, 进度条_僵尸头部;

    public WaveBar(Content content)
    {
        物体_旗帜 = new(content.Picture(Flag));
        UI_进度条框 = Add(new Widget { Rect = new(Length / 2, 10, 0, 0) });
        UI_进度条框.Add(new Image { Art = Theme.Groove, Rect = Rect.Around(default, new(Length + 6, 20)) });
        进度条_进度 = UI_进度条框.Add(new Image
        {
            Art = new Skin(Color.Hex(0x9bd35a), 7) { Lip = 3 },
            Rect = Rect.Around(default, new(Length, 14)),
            FillsFrom = Image.Edge.Right,
            FillAmount = 0,
        });
        var head = new Icon(content.Picture(Head));
        进度条_僵尸头部 = UI_进度条框.Add(new Image { Art = head, Rect = Rect.Around(new(160, -5), new(38)) });
    }

    public static void ContentAskedFor(ContentNeeds content) => content.Picture(Flag, Head);

    /// <summary>Where the flags stand, from the middle of the bar.</summary>
    public IEnumerable<float> Flags =>
        UI_进度条框.Children.OfType<Image>().Where(image => image.Art == 物体_旗帜).Select(flag => flag.Rect.Centre.X);

    /// <summary>
    /// Share 0 is the right end and 1 the left: 0.25 gives x = 150 - 75 = 75.
    /// </summary>
    public void AddFlag(float share) =>
        UI_进度条框.Insert(0, new Image { Art = 物体_旗帜, Rect = Rect.Around(new(Length / 2 - share * Length, -25), new(44)) });

    public void EaseTo(float share)
    {
        // Moves by a fixed part of the gap that is left, so the speed depends on how often this is
        // called.
        进度条_进度.FillAmount += (share - 进度条_进度.FillAmount) * Easing;
        var head = 进度条_僵尸头部.Rect;
        // The head aims for x = 160 at share 0 and -120 at share 1.
        进度条_僵尸头部.Rect = head.Moved(new((160 - share * 280 - head.Centre.X) * Easing, 0));
    }
}
