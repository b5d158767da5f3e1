/*
 * Ties an almanac entry to its card view: a press records this component as the manager's choice,
 * and each frame shows the selection mark only while that choice stands.
 */
namespace Hedgerow.Game;

/// <summary>One entry's button in the almanac.</summary>
public sealed class Data_图鉴主属性 : Component
{
    public required AlmanacEntry Entry { get; init; }
    public required CardView View { get; init; }

    Image 显示图片 => View.UI_图像;

    /// <summary>
    /// Only records the choice; 更新图鉴 then fills in the picture and texts.
    /// </summary>
    public void 按下() => Mannger_图鉴管理器.GetMannger.当前选择图鉴 = this;

    protected override void OnCreate()
    {
        显示图片.Art = Entry.资源_图片;
        View.UI_图像框.Skin = CardView.FrameOf(Entry.Card) ?? CardView.BlueFrame;
        View.UI_图像框.Pressed += 按下;
    }

    protected override void OnFrame() => View.UI_选择显示.Visible = Mannger_图鉴管理器.GetMannger.当前选择图鉴 == this;
}
