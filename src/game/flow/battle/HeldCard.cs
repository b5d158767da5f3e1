namespace Hedgerow.Game;

/// <summary>The picture of the selected card, which follows the pointer.</summary>
public sealed class HeldCard(Mannger_UI管理器 ui) : Widget
{
    protected override void Draw(ICanvas canvas, Rect bounds)
    {
        var place = Rect.Around(ui.World.Input.Pointer - new Vector2(0, 12), new(72));

        // The sandbox's fields are edited with a card in hand, and must stay readable.
        if (!ui.游戏结束 && !ui.IsPaused && !(ui.沙盒模式 && Ui.Hovered is not null))
            ui.全局_当前选择卡槽?.资源_图像?.Draw(canvas, place, Color.White with { A = 0.85f });
    }
}
