namespace Hedgerow.Tests;

public sealed class EndlessStageTests
{
    [Fact]
    public void Every_stage_has_a_table_that_sends_more_than_the_one_before_and_wastes_nothing_on_its_last_row()
    {
        var stages = Enumerable.Range(1, 100).Select(EndlessRun.StageFromMenu).Distinct();
        var tables = stages.Select(title => Level.Named(title, Shipped.Content)).ToList();

        Assert.Equal(Shipped.Content.All<Level>().Where(level => level.Field.Mode == Field.Modes.Endless).OrderBy(level => level.Order), tables);
        Assert.All(tables.SelectMany(table => table.Slots), slot => Assert.Equal(0, slot.数量[^1]));
        Assert.Equal(tables.OrderBy(table => table.Slots.Sum(slot => slot.数量.Sum() * Garden.Toughness(slot.敌人.Unit()!))), tables);
    }

    [Fact]
    public void The_scripted_player_passes_stage_ten_with_its_field_saved_and_restored_at_every_stage()
    {
        var run = EndlessTrial.Play(Shipped.Content, seed: 1).Take(EndlessTrial.StagesToPass);

        Assert.Equal(EndlessTrial.StagesToPass, run.Count(stage => stage.Won));
    }
}
