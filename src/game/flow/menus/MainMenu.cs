/*
 * Builds the main menu: the title picture, the buttons for each mode, a row of small buttons, and
 * the classic and sandbox dialogs. The presses are handled by one Data_主界面UI, created first so
 * that the buttons can refer to it. In return this code gives that component its panels, the
 * endless widgets and checkTouch, which its handlers rely on. Both dialogs are made of the same
 * offers, placed side by side by AddOffer, and a way back.
 */
namespace Hedgerow.Game;

/// <summary>Lays out the main menu and its two panels.</summary>
public sealed class MainMenu : IAsksForContent
{
    const string Dice = "菜单/dice", Spool = "菜单/spool";

    /// <summary>
    /// A static class cannot implement an interface, so this is a sealed class whose private
    /// constructor keeps others from creating one.
    /// </summary>
    MainMenu() { }

    public static void Build(World world)
    {
        TitlePicture.Show(world, withCast: true);
        var (root, menu) = (world.Ui.Root, world.Create("主界面").Add(new Data_主界面UI()));
        TitlePicture.AddSign(root, new(640, 116));

        root.AddButton("选择关卡", new(490, 250, 300, 84), () => menu.切换场景(SceneNames.LevelChoice), Theme.Green, 36);
        root.AddButton("经典模式", new(510, 348, 260, 66), menu.Classic, Theme.Orange, 28);
        root.AddButton("沙盒模式", new(510, 426, 260, 66), menu.Sandbox, Theme.Violet, 28);
        root.AddButton("图鉴", new(510, 504, 260, 66), () => menu.切换场景(SceneNames.Almanac), Theme.Blue, 28);

        (string Text, Action Press)[] corner =
            [("隐私说明", menu.Hide), ("联系客服", menu.Kefu), ("更多游戏", menu.More), ("退出游戏", menu.Quit)];
        // Four buttons at a pitch of 128 run from 390 to 890, which centres the row on 640, as the
        // sign above is.
        foreach (var (index, (text, press)) in corner.Index())
            root.AddButton(text, new(390 + index * 128, 658, 116, 46), press, Theme.Wood, 19);

        AddClassicPanel(root, menu);
        AddSandboxPanel(root, menu);
        menu.checkTouch = CheckTouch.Create(world);
    }

    /// <summary>
    /// Names the same constants that AddClassicPanel draws with, so a changed path is asked for as
    /// well.
    /// </summary>
    public static void ContentAskedFor(ContentNeeds content) => content.Picture(Dice, Spool);

    static void AddClassicPanel(Widget root, Data_主界面UI menu)
    {
        // The panel is the part that is shown and hidden, so the menu keeps it; the sheet takes
        // the contents.
        var (panel, sheet) = root.AddDialog("经典模式", 760, 470);
        menu.classicPanel = panel;
        var random = AddOffer(sheet, 0, "随机关卡", Dice, "从所有普通关卡里抽一关。");
        random.AddButton("抽一关", new(75, 256, 180, 56), menu.RandomLevel, Theme.Orange);

        var endless = AddOffer(sheet, 1, "无尽模式", Spool, "阵地和阳光会带进下一波。");
        // Left empty here, as the menu's OnStart writes the best wave into it. OnStart also
        // decides whether the continue button below can be pressed.
        menu.无尽最高波数 = endless.AddText("", new(0, 222, 330, 28), 20);
        endless.AddButton("新游戏", new(18, 256, 142, 56), menu.无尽新游戏, Theme.Orange);
        menu.无尽_UI_继续游戏 = endless.AddButton("继续游戏", new(170, 256, 142, 56), menu.无尽继续游戏);
        AddWayBack(panel, sheet, menu.ClassicClose);
    }

    static void AddSandboxPanel(Widget root, Data_主界面UI menu)
    {
        var (panel, sheet) = root.AddDialog("沙盒模式", 760, 470);
        menu.sandboxPanel = panel;
        // Sandbox battlefields come from the content, in their own order, and take one place each.
        var fields = menu.World.Content.All<Field>().Where(field => field.Mode == Field.Modes.Sandbox).OrderBy(field => field.Order);
        foreach (var (index, field) in fields.Index())
        {
            var offer = AddOffer(sheet, index, field.Title, new Icon(field.Emblem), field.Blurb);
            offer.AddButton(field.Title, new(75, 256, 180, 56), () => menu.切换场景(field.Name), Theme.Violet).Text = "进入";
        }
        AddWayBack(panel, sheet, menu.SandboxClose);
    }

    /// <summary>
    /// Looks the picture up through World.Current, since no world is passed in; the other overload
    /// takes art that is already made, such as a field's emblem.
    /// </summary>
    static Panel AddOffer(Widget sheet, int place, string title, string picture, string text) =>
        AddOffer(sheet, place, title, new Icon(World.Current.Content.Picture(picture)), text);

    static Panel AddOffer(Widget sheet, int place, string title, IArt picture, string text)
    {
        // Places 0 and 1 cover 40 to 720 of a dialog 760 wide. A third would start at 740 and run
        // past the edge.
        var offer = sheet.AddPanel(Theme.Paper, new(40 + place * 350, 50, 330, 326));
        offer.AddText(title, new(0, 10, 330, 40), 28);
        offer.Add(new Image { Art = picture, Rect = new(65, 56, 200, 122) });
        offer.AddText(text, new(20, 182, 290, 48));
        return offer;
    }

    /// <summary>The dialog's 返回, which Escape presses too.</summary>
    static void AddWayBack(Panel dialog, Widget sheet, Action close)
    {
        dialog.Close = close;
        sheet.AddButton("返回", new(290, 390, 180, 54), close, Theme.Blue);
    }
}
