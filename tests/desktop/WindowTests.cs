/*
 * Plays the real program through its window and judges it by its pixels, saved files, error lines
 * and exit code. The places to click come from twin worlds, either a fresh one for each menu or
 * one kept through a battle. The battle helpers send their clicks to the process alone unless they
 * also call the twin, so the twin's field keeps the state it had when its battle started. Waits on
 * the picture keep the clicks in step with the process.
 */
using Hedgerow.Desktop;

namespace Hedgerow.Tests;

/// <summary>The real program. A twin world without a window tells where the widgets of each screen are.</summary>
public sealed class WindowTests : IDisposable
{
    const string FirstLevel = "庭院危机";

    /// <summary>In pixels: how far below a falling sun's middle the pointer waits, well inside the reach of the sun, and how wide its core is drawn.</summary>
    const float SunLead = 24, SunCoreWidth = 20;

    /// <summary>Fewer pixels of the core's colour than this are a stray on another picture, not a sun.</summary>
    const int LeastOfACore = 20;

    static readonly Color SunCore = Color.Hex(0xffe873), SunflowerFace = Color.Hex(0xfbe3b0);

    /// <summary>The field below the card bar and above the bottom row's feet, where sky sun falls.</summary>
    static readonly Rect Sky = new(280, 90, 720, 560);

    readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void From_first_launch_through_a_battle_and_back_to_quitting_by_the_pointer_alone()
    {
        using var game = new RunningGame(data.Path);
        game.Click(ButtonOf(SceneNames.Consent, "同意"));
        game.Click(ButtonOf(SceneNames.MainMenu, "选择关卡"));
        game.Click(ButtonOf(SceneNames.LevelChoice, FirstLevel));

        // One twin is kept from here on, because the places in a battle depend on the cards
        // picked.
        var twin = new Hand(Hand.Enter(Shipped.Content, SceneNames.FrontYardDay, FirstLevel));
        PickCardsAndStart(game, twin);
        SpendAllSunOnPeas(game, twin);
        CollectSunAndPlantASunflower(game, twin);

        game.Click((Button)twin.Reachable("暂停")!);
        // The twin must open its own pause menu before 离开 can be found in it.
        twin.Tap("暂停");
        game.Click((Button)twin.Reachable("离开")!);
        game.Click(ButtonOf(SceneNames.LevelChoice, "返回"));
        game.Click(ButtonOf(SceneNames.MainMenu, "退出游戏"));

        Assert.Equal(0, game.ExitCode());
        Assert.Equal(1, new Preferences(new(data.Path, Assert.Fail)).GetInt(Keys.Consent));
        // A run with nothing to report may leave no log, which counts as free of faults.
        Assert.DoesNotContain("Fault", File.Exists(data[LogFile.Name]) ? File.ReadAllText(data[LogFile.Name]) : "");
    }

    [Fact]
    public void A_resized_window_is_letterboxed_and_takes_clicks_and_a_signal_ends_the_game_in_good_order()
    {
        using var game = new RunningGame(data.Path);
        var agree = ButtonOf(SceneNames.Consent, "同意");
        game.WaitFor("the consent page", () => game.Shows(agree.Skin!.Fill, agree.Bounds, share: 0.3f));

        game.Resize(640, 720);
        // The 1280 by 720 canvas shrinks by half to 640 by 360 in a window 720 high. The 360 rows
        // left over are split evenly, so the picture starts 180 down.
        var halved = Rect.Around(agree.Bounds.Centre / 2 + new Vector2(0, 180), agree.Bounds.Size / 2);
        game.WaitFor("the smaller button", () => game.Shows(agree.Skin!.Fill, halved, share: 0.3f));
        game.Click(halved.Centre);
        // The saved file proves that the click landed on the button before the signal ends the
        // game.
        game.WaitFor("the consent", () => File.Exists(data[PreferenceFile.Name]));

        game.Signal("TERM");
        Assert.Equal(0, game.ExitCode());
    }

    [Fact]
    public void An_endless_run_goes_on_in_another_process()
    {
        // The first part of the run is played in the test's own process, with preferences in the
        // same folder that the real program reads afterwards.
        var earlier = new Visitor(SceneNames.MainMenu, host: new() { Preferences = new(new(data.Path, Assert.Fail)) });
        earlier.Saved.SetInt(Keys.Consent, 1);
        earlier.Tap("经典模式");
        // The button is taken before 新游戏 is tapped, while its page is still open, and is used
        // later for its place and colour.
        var resume = (Button)earlier.Reachable("继续游戏")!;
        earlier.Tap("新游戏");
        var viewField = earlier.Ui.Screen.无尽_查看按钮;
        earlier.StartBattle("向日葵");
        Assert.True(earlier.TryPlant(earlier.Slot("向日葵")!, row: 5, column: 1));
        // Called directly, in place of playing the battle out; the sunflower planted before it is
        // what the other process must show.
        earlier.Ui.UI_刷怪器.胜利();
        var cell = earlier.World.Camera.ToCanvas(earlier.Ui.Field.CellCentre(row: 5, column: 1));

        using var game = new RunningGame(data.Path);
        game.Click(ButtonOf(SceneNames.MainMenu, "经典模式"));
        game.Click(resume);
        game.Click(viewField);
        WaitForSunflower(game, cell);
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line() => Assert.Contains("no display", FailureWith(("DISPLAY", null)));

    [Fact]
    public void Without_a_sound_device_it_plays_on_and_says_so_in_one_line()
    {
        // An empty configuration defines no device, and naming the driver keeps SDL from trying
        // another one.
        File.WriteAllText(data["asound.conf"], "");
        using var game = new RunningGame(data.Path, ("SDL_AUDIO_DRIVER", "alsa"), ("ALSA_CONFIG_PATH", data["asound.conf"]));
        var agree = ButtonOf(SceneNames.Consent, "同意");
        // The page must be up before the signal, or the game could end without having shown that
        // it plays on.
        game.WaitFor("the consent page", () => game.Shows(agree.Skin!.Fill, agree.Bounds, share: 0.3f));
        game.Signal("TERM");
        Assert.Contains("runs silent", Assert.Single(game.ErrorLines()));
    }

    [Fact]
    public void Without_a_chinese_font_it_names_a_package()
    {
        // A configuration that lists no folders leaves fontconfig without any font to offer.
        File.WriteAllText(data["fonts.conf"], "<fontconfig></fontconfig>");
        Assert.Contains("fonts-lxgw-wenkai", FailureWith(("FONTCONFIG_FILE", data["fonts.conf"])));
    }

    /// <summary>
    /// Each call enters the scene in a new world, so the button has its place as on arrival,
    /// whatever other twins have done.
    /// </summary>
    static Button ButtonOf(string scene, string name) => (Button)new Hand(Hand.Enter(Shipped.Content, scene)).Reachable(name)!;

    static void PickCardsAndStart(RunningGame game, Hand twin)
    {
        var picker = twin.Ui.Screen.UI_总选卡框;
        game.WaitFor("the picker", () => game.Shows(CardView.卡槽图像_绿卡.Fill, picker.Bounds, share: 0.1f));
        // The twin picks first, so that its frames list the chosen cards; each is then matched to
        // the picker's entry for the same card, and that entry is clicked in the game.
        twin.StartBattle("向日葵", "豌豆射手");
        foreach (var frame in twin.Ui.UI_卡牌框集)
            game.Click(twin.Ui.UI_选择卡牌框.Single(card => card.Card == frame.Card).View.UI_图像框.Bounds.Centre);
        game.Click(twin.Ui.Screen.开始战斗按钮);
        game.WaitFor("the shovel", () => game.Shows(CardView.BlueFrame.Fill, twin.Ui.Screen.UI_卡槽.Bounds, share: 0.2f));
        game.Click((Button)twin.Reachable("加速")!);
    }

    static void SpendAllSunOnPeas(RunningGame game, Hand twin)
    {
        // The bank must divide evenly by the price, or some sun would be left. With 150 sun and a
        // price of 100, for example, 50 would remain and could keep the sunflower's card lit.
        Assert.Equal(0, twin.Ui.Field.Sun % twin.Slot("豌豆射手")!.资源_价格);
        // Nothing is planted in the twin, so its sun stays the starting sum and the number of rows
        // does not shrink as the game spends.
        for (var row = 1; row <= twin.Ui.Field.Sun / twin.Slot("豌豆射手")!.资源_价格; row++)
        {
            game.WaitFor("the pea card", () => IsLit(game, twin.Slot("豌豆射手")!));
            Plant(game, twin, "豌豆射手", row);
            // Seeing the card go dark proves that the planting was taken; otherwise the next round
            // could mistake the card's old light for a new one.
            game.WaitFor("its cooldown", () => !IsLit(game, twin.Slot("豌豆射手")!));
        }
        game.WaitFor("an empty bank", () => !IsLit(game, twin.Slot("向日葵")!));
    }

    /// <summary>
    /// Sky sun falls straight down. The pointer waits a little below the sun it saw: the sun stays over it until it has
    /// fallen most of its own height, so a look that comes late on a busy machine still reaches it.
    /// </summary>
    static void CollectSunAndPlantASunflower(RunningGame game, Hand twin)
    {
        // Each look also steers: the pointer goes under the highest sun in sight, without a click,
        // until the bank can pay for the card.
        game.WaitFor("sun enough for a sunflower", () =>
        {
            if (SunInSight(game) is { } sun)
                game.MoveTo(sun + new Vector2(0, SunLead));
            return IsLit(game, twin.Slot("向日葵")!);
        });
        WaitForSunflower(game, Plant(game, twin, "向日葵", row: 5));
    }

    /// <summary>The middle of the highest sun's core.</summary>
    static Vector2? SunInSight(RunningGame game)
    {
        // Find lists pixels row by row from the top, so the first one with enough neighbours
        // belongs to the highest sun.
        var core = game.Find(SunCore, Sky);
        foreach (var pixel in core)
        {
            // The distance is measured from the core's topmost pixel, so it has to span the whole
            // core and not just half of it.
            var patch = core.FindAll(other => Vector2.Distance(other, pixel) < SunCoreWidth);
            if (patch.Count >= LeastOfACore)
                return patch.Aggregate(Vector2.Zero, (sum, other) => sum + other) / patch.Count;
        }
        return null;
    }

    /// <summary>
    /// Looks for the face in a 40 by 40 square centred 28 pixels above the cell's middle, where 160
    /// matching pixels are enough.
    /// </summary>
    static void WaitForSunflower(RunningGame game, Vector2 cell) =>
        game.WaitFor("the sunflower", () => game.Shows(SunflowerFace, Rect.Around(cell - new Vector2(0, 28), new(40)), share: 0.1f));

    /// <summary>A card that is ready and affordable shows its frame's own colour.</summary>
    static bool IsLit(RunningGame game, Data_卡槽 slot) => game.Shows(CardView.卡槽图像_绿卡.Fill, slot.View.UI_图像框.Bounds, share: 0.1f);

    /// <summary>
    /// These clicks do not wait for the card, so the caller must have seen it lit. The pointer then
    /// moves to the corner, so that neither the card nor the plant is drawn under it. Returns the
    /// cell's middle on the canvas.
    /// </summary>
    static Vector2 Plant(RunningGame game, Hand twin, string card, int row)
    {
        var cell = twin.World.Camera.ToCanvas(twin.Ui.Field.CellCentre(row, column: 1));
        game.Click(twin.Slot(card)!.View.UI_图像框.Bounds.Centre);
        game.Click(cell);
        game.MoveTo(new(1, 1));
        return cell;
    }

    string FailureWith((string, string?) setting)
    {
        using var game = RunningGame.Start(data.Path, setting);
        // The stream is read to its end before the wait, since a process whose error pipe is full
        // would never exit. Lines that do not start with the program's name are dropped, and
        // exactly one must remain.
        var lines = game.StandardError.ReadToEnd().Split('\n').Where(line => line.StartsWith("Hedgerow", StringComparison.Ordinal));
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
        return Assert.Single(lines);
    }
}
