namespace Hedgerow.Game;

/// <summary>The chest panel: taps fill a bar that drains by itself; filled far enough, it requests ads and closes.</summary>
public sealed class CheckTouch : Component, IAsksForContent
{
    const float Tap = 0.1f, Drain = 0.002f, InterstitialAt = 0.1f, VideoAt = 0.6f;
    const string ClosedChest = "宝箱/closed", OpenChest = "宝箱/open";

    /// <summary>Runs once when the panel closes.</summary>
    public Action? action;

    bool isGetNative, isGet;

    public required Widget Panel { get; init; }
    public required Image BarImage { get; init; }
    public required Image Chest { get; init; }

    public static CheckTouch Create(World world)
    {
        var (shade, sheet) = world.Ui.Root.AddDialog("针线宝箱", 480, 600);
        sheet.Add(new Image { Art = Theme.Groove, Rect = new(57, 443, 366, 30) });
        var chest = world.Create("宝箱").Add(new CheckTouch
        {
            Panel = shade,
            Chest = sheet.Add(new Image { Rect = new(60, 64, 360, 310) }),
            BarImage = sheet.Add(new Image { Art = new Skin(Theme.Gold, 7) { Lip = 4 }, Rect = new(60, 446, 360, 24), FillAmount = 0 }),
        });
        sheet.Add(new Image { Art = new Skin(Theme.Cream), Rect = new(60 + 360 * VideoAt - 1, 446, 3, 24) });
        sheet.AddText("连续点击，让进度冲过白线", new(30, 396, 420, 32), 22);

        // Low enough to have no button behind it: a player who is still tapping when the panel closes must not press one.
        sheet.AddButton("敲一敲", new(130, 511, 220, 64), chest.TouchCheck, Theme.Orange, 28);
        return chest;
    }

    public static void ContentAskedFor(ContentNeeds content) => content.Picture(ClosedChest, OpenChest);

    public void Open()
    {
        if (Panel.Visible)
            return;
        Panel.Visible = true;
        ShowChest(ClosedChest);
        AndroidTool.single.ChaPingUnlessShielded();
    }

    public void TouchCheck()
    {
        BarImage.FillAmount = Math.Min(1, BarImage.FillAmount + Tap);
        CheckValue();
    }

    protected override void OnFixedStep()
    {
        if (Panel.Visible)
            BarImage.FillAmount = Math.Max(0, BarImage.FillAmount - Drain);
    }

    void CheckValue()
    {
        var bridge = AndroidTool.single;
        if (BarImage.FillAmount >= InterstitialAt && !isGetNative)
        {
            isGetNative = true;
            bridge.ChaPingUnlessShielded();
        }
        if (BarImage.FillAmount < VideoAt || isGet)
            return;
        isGet = true;
        ShowChest(OpenChest);
        if (!bridge.ShieldAddress)
            bridge.CallAdEvent(AndroidToolEnum.None, static () => { });
        After(1, Close);
    }

    void Close()
    {
        action?.Invoke();
        (Panel.Visible, BarImage.FillAmount, isGet, isGetNative) = (false, 0, false, false);
    }

    void ShowChest(string picture) => Chest.Art = new Icon(World.Content.Picture(picture));
}
