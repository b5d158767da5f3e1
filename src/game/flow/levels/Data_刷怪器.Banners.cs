/*
 * Creates the spawner's announcements: each banner comes from one template, gets its picture, life
 * and starting scale here, then runs and removes itself.
 */
namespace Hedgerow.Game;

public sealed partial class Data_刷怪器
{
    static readonly Vector2 BannerPlace = new(-2, 0);

    public required Template 物体_字幕;
    public required Banner 图像_字幕_准备, 图像_字幕_安放, 图像_字幕_植物, 图像_字幕_一大波僵尸正在接近, 图像_字幕_最后一波;

    /// <summary>
    /// Life drains by 6 a second, so 3 lasts half a second, until the next banner is due.
    /// </summary>
    void 字幕_准备() => Announce(图像_字幕_准备, scale: 2, life: 3);

    void 字幕_放置() => Announce(图像_字幕_安放, scale: 2, life: 3);

    void 字幕_植物() => Announce(图像_字幕_植物, scale: 2, life: 6);

    void 字幕_最后一波() => Announce(图像_字幕_最后一波, scale: 4, life: 12);

    void 字幕_一大波僵尸()
    {
        Announce(图像_字幕_一大波僵尸正在接近, scale: 4, life: 18).警告音 = true;
        if (Ui.挑战关卡标签 == Challenges.GoldenHour)
            Battle.游戏规则_植物不生产阳光 = true;
    }

    Data_字幕 Announce(Banner picture, float scale, float life)
    {
        // The picture must be set before the banner's OnStart reads it.
        var banner = World.Create<Data_字幕>(物体_字幕, BannerPlace);
        (banner.图像, banner.生命周期, banner.Object.Scale) = (picture, life, new(scale));
        return banner;
    }
}
