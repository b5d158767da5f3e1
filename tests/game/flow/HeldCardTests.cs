/*
 * Sends pointer input to a yard or a sandbox and watches 全局_当前选择卡槽, which is null when the hand is
 * empty. Input takes effect when the world ticks, so a `Tick` stands between a press or release
 * and its check.
 */
namespace Hedgerow.Tests;

/// <summary>The card in hand: taken on the press of a card, put back by a second tap or the right button.</summary>
public sealed class HeldCardTests
{
    readonly Yard yard = new();

    Input Input => yard.World.Input;

    [Fact]
    public void A_card_is_taken_on_the_press_but_a_button_waits_for_the_release()
    {
        var (shovel, pause) = (yard.Reachable("铲子")!.Bounds.Centre, yard.Reachable("暂停")!.Bounds.Centre);
        Input.Press(shovel);
        yard.Tick();
        Assert.NotNull(yard.Ui.全局_当前选择卡槽);

        // The release and the next press share one tick, and the pause button must still wait for
        // its own release.
        Input.Release(shovel);
        Input.Press(pause);
        yard.Tick();
        Assert.False(yard.Ui.IsPaused);
        Input.Release(pause);
        yard.Tick();
        Assert.True(yard.Ui.IsPaused);
    }

    [Theory]
    [InlineData("豌豆射手")]
    [InlineData("铲子")]
    public void The_right_button_puts_back_the_card_in_hand(string card)
    {
        yard.Put("向日葵", 1, 1);
        if (card == "铲子")
        {
            yard.Tap(card);
        }
        else
        {
            // Plenty of sun and a finished cooldown, so that nothing but the right button can keep
            // the card from use.
            var slot = yard.Lend(card);
            (yard.Ui.资源_阳光, slot.冷却_当前值) = (1000, slot.Card!.冷却_上限值);
            yard.Tap(slot.View.UI_图像框);
        }
        var held = yard.Ui.全局_当前选择卡槽!;

        Input.PressRightButton();
        yard.Tick();
        Assert.Equal((null, false), (yard.Ui.全局_当前选择卡槽, held.选中));
        // A shovel still in hand would dig up the sunflower here, and a pea would be planted in
        // the empty cell next.
        yard.TapCell(1, 1);
        yard.TapCell(2, 1);
        yard.Wait(1);
        Assert.Equal(["向日葵"], yard.Units.Select(unit => unit.标签));
    }

    [Fact]
    public void In_the_sandbox_the_right_button_also_empties_the_fields_that_the_card_filled()
    {
        var player = new Visitor(SceneNames.MainMenu);
        player.Tap("沙盒模式");
        player.Tap("水渠");
        player.Tap("豌豆射手");
        var health = (InputField)player.World.Ui.Find("生命值")!;
        Assert.NotEqual("", health.Text);

        player.World.Input.PressRightButton();
        player.Tick();
        Assert.Equal((null, ""), (player.Ui.全局_当前选择卡槽, health.Text));
    }
}
