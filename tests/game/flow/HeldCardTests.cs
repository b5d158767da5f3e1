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

        Input.Release(shovel);
        Input.Press(pause);
        yard.Tick();
        Assert.False(yard.Ui.IsPaused);
        Input.Release(pause);
        yard.Tick();
        Assert.True(yard.Ui.IsPaused);
    }
}
