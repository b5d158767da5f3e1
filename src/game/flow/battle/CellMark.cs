/*
 * Looks the cell under the pointer up anew at every draw, so the mark needs no clearing when the
 * card goes or the interface is hovered.
 */
namespace Hedgerow.Game;

/// <summary>Lights the cell under the pointer while a card is in hand.</summary>
public sealed class CellMark(Mannger_UI管理器 ui) : Widget
{
    static readonly Skin Light = new(Color.Hex(0xffffff, 0.26f), 10) { Stitch = Color.Hex(0xffffff), StitchInset = 4 };

    protected override void Draw(ICanvas canvas, Rect bounds)
    {
        var world = ui.World;
        if (ui.全局_当前选择卡槽 is null || world.Ui.Hovered is not null
            || world.Triggers.At(world.Input.PointerInWorld, Tags.Cell).First() is not { } cell)
            return;
        // World units become canvas pixels here, to match the centre from ToCanvas.
        var size = new Vector2(Data_地图格子.Width, Data_地图格子.Height) * Camera.PixelsPerUnit;
        Light.Draw(canvas, Rect.Around(world.Camera.ToCanvas(cell.Position), size), Color.White);
    }
}
