namespace Hedgerow.Game;

/// <summary>A page of text over every scene, with a button that removes it.</summary>
public sealed class Data_UI提示框
{
    readonly Widget shade;

    public Data_UI提示框(World world, Page page)
    {
        shade = world.Ui.Overlay.AddPage(page, 销毁);
        shade.Visible = true;
    }

    public void 销毁() => shade.Remove();
}
