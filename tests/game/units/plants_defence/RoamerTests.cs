/*
 * Follows plants that leave their cell while they live, checking row, position, collision kind and
 * animation state as they go. A test provokes a move with Strike, a zombie in reach, a tap or zero
 * health, then lets time run through Until, Wait or Tick and compares the result. Facts that hold
 * only in mid-move, such as the dog having no row, are caught by waiting for that very state.
 */
namespace Hedgerow.Tests;

/// <summary>The snake grass, the corn dog and the overlord banana.</summary>
public sealed class RoamerTests
{
    /// <summary>
    /// Not readonly, because the lily test replaces it with a backyard before placing anything.
    /// </summary>
    Yard yard = new();

    [Fact]
    public void Snake_grass_grows_three_heads_that_each_bite_with_fang_and_venom()
    {
        var snake = yard.Plant("蛇草", 3, 3);
        Assert.Equal((-1, -1), (snake.Shows("头部1"), snake.Shows("头部11")));
        // The first planting gave one head, so two more are accepted and the fourth is refused.
        // ToList runs the attempts at once and in order.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => yard.TryPlant("蛇草", 3, 3)).ToList());
        Assert.Equal((0, 0), (snake.Shows("头部1"), snake.Shows("头部11")));
        var (far, near) = (yard.Dummy(3, snake.X + 3), yard.Dummy(3, snake.X + 2));
        near.属性修正_毒液抗性 = 0.5f;
        yard.Until(() => near.Harm() > 0);
        // Each head deals its full damage by fang and half as much again by venom against a
        // resistance of 0.5, so three heads make 3 × 1.5 = 4.5 times the attack value.
        Assert.Equal((3 * 1.5f * snake.攻击_伤害值, 0), (near.Harm(), far.Harm()));
    }

    [Fact]
    public void Snake_grass_flees_while_it_can_then_pays_with_heads_then_dies()
    {
        // The wall blocks column 1, which leaves column 2 as the only step back. The first strike
        // moves the snake there with both heads, the second finds no way out and costs a head, and
        // the third kills.
        yard.Put("坚果墙", 3, 1);
        var snake = yard.Put("蛇草", 3, 3, unit => unit.状态_蛇草头 = 2);
        foreach (var heads in new[] { 2, 1 })
        {
            yard.Strike(snake, 1000);
            yard.Wait(1.5f);
            Assert.Equal((yard.ColumnX(2), heads, 0, "stand"), (snake.X, snake.状态_蛇草头, snake.Harm(), snake.状态机_状态));
        }
        Assert.Equal(-1, snake.Shows("头部1"));
        yard.Strike(snake, 1000);
        yard.Tick();
        Assert.False(snake.Exists());
    }

    [Fact]
    public void Snake_grass_that_is_dug_up_while_bitten_stays_dug_up()
    {
        // The dug-up flag must win over the flight and over the payment in heads, so it is set
        // together with zero health before the strike arrives.
        var snake = yard.Put("蛇草", 3, 3);
        (snake.铲除, snake.生命值_当前值) = (true, 0);
        yard.Strike(snake, 1);
        yard.Tick();
        Assert.False(snake.Exists());
    }

    [Fact]
    public void Snake_grass_stands_on_the_lily_it_flees_to_and_drowns_where_there_is_none()
    {
        yard = new(SceneNames.Backyard);
        var (first, second, snake) = (yard.Put("睡莲", 3, 3), yard.Put("睡莲", 3, 2), yard.Put("蛇草", 3, 3));
        yard.Strike(snake, 1000);
        // The lily left behind dies in the same frame as the flight begins, so the snake must
        // already belong to the second one.
        first.生命值_当前值 = 0;
        yard.Wait(1);
        Assert.Equal((true, second.判断_身高), (snake.Exists(), snake.判断_高度));
        Assert.Equal([snake], second.承载单位);
        // Now no other lily is left to flee to, and the single head cannot pay for another escape.
        yard.Strike(snake, 1000);
        yard.Tick(2);
        Assert.False(snake.Exists());
    }

    [Fact]
    public void The_dog_flies_rowless_to_the_next_row_bites_and_goes_home_but_never_two_rows_out()
    {
        var dog = yard.Put("玉米狗", 3, 3);
        var (home, near, far) = (dog.Position, yard.Dummy(4, dog.X + 2), yard.Dummy(5, dog.X + 2));
        // In the air the dog belongs to row 0 and must be missing from its home row's set of
        // units; it gets a row again only on landing.
        yard.Until(() => dog is { 判断_行: 0, 判断_碰撞类型: 单位_碰撞类型.飞行 });
        Assert.DoesNotContain(dog, yard.Battle.单位集_获取(3)!);
        yard.Until(() => near.Harm() > 0);
        Assert.Equal((4, 单位_碰撞类型.地面), (dog.判断_行, dog.判断_碰撞类型));
        // The home cell stays taken while the dog is away.
        Assert.False(yard.TryPlant("向日葵", 3, 3));
        // With its target gone the dog has to return. The zombie in row 5 is next to row 4, where
        // the dog stands, but two rows from home, so it must stay unharmed.
        near.Object.Destroy();
        yard.Wait(4);
        Assert.Equal((3, home, 0), (dog.判断_行, dog.Position, far.Harm()));
    }

    [Fact]
    public void A_leap_on_the_spot_ends_in_a_row_too()
    {
        var dog = yard.Put("玉米狗", 3, 3);

        // Near enough along the row to leap at, but just too far in a straight line to bite.
        yard.Dummy(4, dog.X + dog.攻击_范围 + 0.399f);
        // Repeating the leap shows that a jump which hardly changes the position still lands in
        // row 4 each time and does not leave the dog without a row.
        for (var leap = 0; leap < 3; leap++)
        {
            yard.Until(() => dog.判断_行 == 0);
            yard.Until(() => dog.判断_行 == 4, within: 2);
        }
    }

    [Theory]
    [InlineData("玉米狗")]
    [InlineData("玉米狗窝")]
    public void Dog_and_kennel_end_together(string victim)
    {
        yard.Put("玉米狗", 3, 3);
        yard.Tagged(victim).Single().生命值_当前值 = 0;
        yard.Tick(2);
        // Whichever of the two dies, the other must follow within two ticks and leave the yard
        // empty.
        Assert.Empty(yard.Units);
    }

    [Fact]
    public void The_kennel_is_eaten_before_the_base_it_stands_on()
    {
        var (field, dog) = (yard.Plant("豌豆田", 3, 3), yard.Plant("玉米狗", 3, 3));
        var kennel = yard.Tagged("玉米狗窝").Single();
        // The wreath status hides the dog from the zombie, which leaves the kennel and the field
        // as things to eat. The large health below keeps the zombie alive under the dog's bites.
        dog.Give(Status.全息花圈, 60);
        yard.Spawn("铁桶僵尸", 3, dog.X + 2, unit => unit.FullHealth = 100_000);
        yard.Until(() => !kennel.Exists());
        Assert.Equal(0, field.Harm());
    }

    [Fact]
    public void A_restored_dog_builds_its_kennel_at_home()
    {
        var home = yard.Ui.Field.CellCentre(3, 3) - new Vector2(0, 0.5f);
        // The dog is put in row 4 but carries a stored home in row 3, so both dog and kennel must
        // go by the stored position and not by the cell.
        var dog = yard.Put("玉米狗", 4, 3, unit => (unit.无尽创建, unit.初始位置) = (true, home));
        yard.Wait(1);
        Assert.Equal((3, home, home), (dog.判断_行, dog.Position, yard.Tagged("玉米狗窝").Single().Position));
    }

    /// <summary>
    /// Only the first case meets the conditions for crushing; each of the others changes one of
    /// them: size, collision kind, immunity or a halted banana.
    /// </summary>
    [Theory]
    [InlineData(1, 单位_碰撞类型.地面, false, false, true)]
    [InlineData(2, 单位_碰撞类型.地面, false, false, false)]
    [InlineData(1, 单位_碰撞类型.低空, false, false, false)]
    [InlineData(1, 单位_碰撞类型.地面, true, false, false)]
    [InlineData(1, 单位_碰撞类型.地面, false, true, false)]
    public void The_banana_crushes_what_is_small_and_underfoot_and_bites_the_rest(
        int size, 单位_碰撞类型 kind, bool immune, bool halted, bool crushed)
    {
        var banana = yard.Put("霸王蕉", 3, 3, unit => unit.状态_无法移动 = halted);
        var zombie = yard.Dummy(3, banana.X + 2.2f);
        (zombie.判断_体型, zombie.判断_碰撞类型, zombie.特性_免疫碾压秒杀) = (size, kind, immune);
        yard.Until(() => zombie.Harm() > 0);
        // Crushing takes the zombie's whole health, while a bite takes just the attack value.
        Assert.Equal(crushed ? zombie.生命值_上限值 : banana.攻击_伤害值, zombie.Harm(), tolerance: 1);
    }

    [Fact]
    public void Only_a_bare_tap_at_its_feet_stops_the_banana_or_sends_it_on()
    {
        var banana = yard.Put("霸王蕉", 3, 3);
        // Three taps that must do nothing: one slightly out of reach at 1.1, a planting on the
        // same cell, and one with a card selected. The taps at 0.9 further down do count.
        yard.TapField(banana.Position + new Vector2(0, 1.1f));
        yard.Plant("向日葵", 3, 3);
        yard.Ui.全局_当前选择卡槽 = yard.Lend("坚果墙");
        yard.TapField(banana.Position);
        Assert.False(banana.状态_无法移动);
        yard.Ui.全局_当前选择卡槽 = null;
        // The same tap toggles: the first one halts the banana and the second sets it walking
        // again.
        foreach (var state in new[] { "stand", "walk" })
        {
            yard.TapField(banana.Position + new Vector2(0, 0.9f));
            yard.Wait(0.5f);
            Assert.Equal(state, banana.状态机_状态);
        }
    }

    [Fact]
    public void The_banana_turns_at_both_borders_and_falls_before_it_goes()
    {
        var banana = yard.Put("霸王蕉", 3, 9);
        yard.Until(() => banana.判断_当前方向 < 0);
        Assert.Equal(yard.Battle.地图右边界, banana.X, 0.05f);
        yard.Until(() => banana.判断_当前方向 > 0);
        Assert.Equal(yard.Battle.地图左边界, banana.X, 0.05f);
        banana.生命值_当前值 = 0;
        // Lasting at least a second after its health reaches 0 shows that the fall is played
        // before the banana is removed.
        Assert.InRange(yard.Until(() => !banana.Exists()), 1, 3);
    }
}
