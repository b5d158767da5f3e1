/*
 * Checks the tables of the endless run by adding up their zombies, by letting later ones run out
 * against no defence, and by having a scripted player work through the stages.
 */
namespace Hedgerow.Tests;

public sealed class EndlessStageTests
{
    [Fact]
    public void Every_stage_has_a_table_that_sends_more_than_the_one_before_and_wastes_nothing_on_its_last_row()
    {
        // DistinctBy keeps the first stage that uses each table, so the debuts stay in rising
        // order.
        var debuts = Enumerable.Range(1, 100).DistinctBy(EndlessRun.StageFromMenu).ToList();
        var tables = debuts.ConvertAll(Table);

        Assert.Equal(17, tables.Count);
        Assert.All(tables.SelectMany(table => table.Slots), slot => Assert.Equal(0, slot.数量[^1]));
        Assert.Equal(debuts, debuts.OrderBy(stage => Table(stage).Slots.Sum(slot => Toughness(slot, stage))));

        static Level Table(int stage) => Level.Named(EndlessRun.StageFromMenu(stage), Shipped.Content);
        // Counts on route 0 grow with the stage: 10 zombies at stage 5 weigh as 15.
        static float Toughness(Level.Slot slot, int stage) =>
            slot.数量.Sum(count => slot.Route == 0 ? count * (10 + stage) / 10 : count) * Garden.Toughness(slot.敌人.Unit()!);
    }

    [Theory]
    [InlineData(11), InlineData(12), InlineData(13), InlineData(14), InlineData(19), InlineData(24), InlineData(39)]
    public void A_later_table_sends_all_its_zombies_and_ends_in_victory(int stage)
    {
        var hand = new Hand(Hand.Enter(Shipped.Content, SceneNames.Endless, EndlessRun.StageFromMenu(stage)));
        hand.StartBattle();
        for (var second = 0; second < 600 && !hand.Ui.游戏结束; second++)
        {
            hand.Wait(1);
            // Removing whatever has come left of 12 stands in for a defence. If the game is not
            // over after 600 seconds, the victory check below fails.
            hand.Units.Where(zombie => zombie.X < 12).ToList().ForEach(zombie => zombie.Object.Destroy());
        }

        Assert.True(hand.Ui.Screen.UI_胜利面板.Visible);
        // Nothing may be left to send, or victory came too early.
        Assert.Equal(0, hand.Ui.UI_刷怪器.Slots.Sum(slot => slot.数量.Sum()));
    }

    [Fact]
    public void The_scripted_player_passes_stage_ten_with_its_field_saved_and_restored_at_every_stage()
    {
        var run = EndlessTrial.Play(Shipped.Content, seed: 1).Take(EndlessTrial.StagesToPass);

        // A run that stops early yields too few wins and fails like a lost stage.
        Assert.Equal(EndlessTrial.StagesToPass, run.Count(stage => stage.Won));
    }
}
