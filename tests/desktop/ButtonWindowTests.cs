/*
 * Runs the game as a separate process and checks what its pixels show after real pointer and key
 * input. Each test also keeps a Visitor, a twin world without a window, whose widgets supply the
 * bounds and colours to look for. The twin does not follow the process, so a test makes the same
 * move in both before it asks the twin for a button of the next page. Between inputs the tests
 * poll the picture until the last one has taken effect.
 */
namespace Hedgerow.Tests;

/// <summary>The real program worked as a desktop program is: buttons act on release, the right button and Escape put things away.</summary>
public sealed class ButtonWindowTests : IDisposable
{
    static readonly Vector2 Aside = new(1, 1);

    readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_button_looks_pressed_while_held_and_acts_only_when_released_over_it_and_escape_closes_a_page()
    {
        using var game = new RunningGame(data.Path);
        var twin = new Visitor(SceneNames.Consent);
        var (read, refuse, agree) = (Button("阅读隐私说明"), Button("不同意"), Button("同意"));
        // Opens the page in the twin only, so that its closing button can be found; the process
        // still shows the notice.
        twin.Tap(read);
        var closePage = Button("知道了");
        game.WaitFor("the notice", () => Shows(game, agree));

        game.Press(read.Bounds.Centre);
        game.WaitFor("the pressed look", () => Shows(game, read, light: 0.85f));
        // Leaving the held button gives it back its plain colour, and the release then falls
        // outside it, so it must not act.
        game.MoveTo(Aside);
        game.WaitFor("the button up again", () => Shows(game, read));
        game.Release();

        // The pointer moves on after the release, so a lit button means the release opened no page over it.
        game.MoveTo(refuse.Bounds.Centre);
        game.WaitFor("the refusal lit and uncovered", () => Shows(game, refuse, light: 1.14f));

        game.Click(read);
        game.WaitFor("the privacy page", () => Shows(game, closePage));
        game.Key("Escape");
        game.WaitFor("the notice again", () => Shows(game, refuse));

        game.Press(agree.Bounds.Centre);
        game.WaitFor("the pressed agreement", () => Shows(game, agree, light: 0.85f));
        game.Release();
        game.WaitFor("the consent", () => File.Exists(data[PreferenceFile.Name]));

        Button Button(string name) => (Button)twin.Reachable(name)!;
    }

    [Fact]
    public void The_right_button_puts_back_a_held_card_escape_closes_a_menu_page_and_pauses_a_battle()
    {
        var agreed = new Preferences(new(data.Path, Assert.Fail));
        agreed.SetInt(Keys.Consent, 1);
        agreed.Save();
        using var game = new RunningGame(data.Path);
        var twin = new Visitor(SceneNames.MainMenu);

        game.Click(Button("联系客服"));
        // The twin needs the desktop's own activity to open the same page as the process, whose
        // lookup setting RunningGame clears in the same way.
        twin.World.Services.Set<IHostActivity>(new Desktop.DesktopActivity(twin.World, lookupUrl: null));
        twin.Tap("联系客服");
        game.WaitFor("the page", () => Shows(game, Button("知道了")));
        twin.Tap("知道了");
        game.Key("Escape");

        game.Click(Button("沙盒模式"));
        twin.Tap("沙盒模式");
        game.Click(Button("水渠"));
        twin.Tap("水渠");
        foreach (var card in new[] { "豌豆射手", "铲子" })
        {
            var frame = Button(card);
            game.WaitFor($"{card} in the bar", () => Shows(game, frame, share: 0.1f));
            game.Click(frame.Bounds.Centre);
            game.MoveTo(Aside);
            // A held card leaves less than a tenth of its frame in the lit colour.
            game.WaitFor($"{card} in hand", () => !Shows(game, frame, share: 0.1f));
            game.RightClick(Aside);
            game.WaitFor($"{card} put back", () => Shows(game, frame, share: 0.1f));
        }

        // The twin pauses first because 继续游戏 can be located only once its menu is open.
        twin.Press(Key.Escape);
        var goOn = Button("继续游戏");
        game.Key("Escape");
        game.WaitFor("the pause menu", () => Shows(game, goOn));
        game.Key("Escape");
        game.WaitFor("the battle again", () => !Shows(game, goOn));

        Button Button(string name) => (Button)twin.Reachable(name)!;
    }

    /// <summary>Whether the button is drawn in its own colour, lit or darkened as asked, over a share of it.</summary>
    static bool Shows(RunningGame game, Button button, float light = 1, float share = 0.3f) =>
        game.Shows(button.Skin!.Fill * Color.Grey(light), button.Bounds, share);
}
