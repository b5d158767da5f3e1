/*
 * Follows peas through torches, frost and fire splashes, mostly by the harm that each unit in row
 * 3 has taken once the shots are gone. Shots.Launch gives a shot that a test can watch in flight,
 * while Shoot runs the yard until none is left. Dummies are put at chosen distances, and the order
 * in which they are made matters, because a splash goes through a row in the order its units
 * joined it.
 */
using static Hedgerow.Tests.Shots;

namespace Hedgerow.Tests;

/// <summary>Ignition, frost and the fire splashes.</summary>
public sealed class PeaShotTests
{
    const string Door = "铁栅门僵尸";

    readonly Yard yard = new();

    [Theory]
    [InlineData("子弹_豌豆", typeof(BAI_火焰豌豆子弹ai))]
    [InlineData("子弹_燃爆豌豆", typeof(BAI_燃爆豌豆火焰子弹ai))]
    public void A_torch_swaps_a_pea_for_one_flame_that_flies_on_as_the_pea_did(string template, Type flame)
    {
        yard.Put("火炬树桩", 3, 5);
        // A second torch in the way shows that a flame is not swapped again: one shot is left at
        // the end.
        yard.Put("火炬树桩", 3, 4);
        var pea = yard.Launch(template, hits: 2, speed: 9, way: -1);
        pea.判断_高度 = 1.45f;
        yard.Until(() => !pea.Exists());
        yard.Wait(0.5f);

        var fire = Assert.Single(yard.All<Data_子弹主属性>());
        Assert.IsType(flame, fire.Object.Require<Projectile>());
        // The flame takes over the pea's damage, side, row, remaining hits and height. The hits
        // and the height were set to unusual values above, so that a flame with its template's own
        // would show.
        Assert.Equal((Power, Side.Plants, 3, 2, 1.45f), (fire.攻击_伤害值, fire.判断_阵营, fire.判断_行, fire.生命值_当前值, fire.判断_高度));
        Assert.Equal(-1, fire.Object.Scale.X);
        // Half a second at speed 9 to the left is 4.5 units from where the pea ended.
        Assert.Equal(pea.X - 4.5f, fire.X, 0.35f);
    }

    [Fact]
    public void An_ice_pea_puts_out_a_torch_and_flies_on_and_the_next_pea_stays_plain()
    {
        var (torch, zombie) = (yard.Put("火炬树桩", 3, 5), yard.Dummy(3, 3));
        yard.Shoot("子弹_寒冰豌豆");
        Assert.Equal((0, Power), (torch.Harm(), zombie.Harm()));

        var hits = zombie.Hits();
        yard.Shoot("子弹_豌豆");
        // A flame would add its splash to the direct hit on the same zombie, so a single hit shows
        // that the pea passed the torch unlit.
        Assert.Single(hits);
        Assert.True(torch.状态_冰冻 > 0 && zombie.状态_冰冻 > 0);
    }

    [Theory]
    [InlineData("路障僵尸", 1, true)]
    [InlineData(Door, 1, false)]
    [InlineData(Door, -1, true)]
    [InlineData("垃圾桶僵尸", -1, false)]
    [InlineData("大篷车僵尸", 1, false)]
    public void Frost_gets_past_a_hat_and_round_a_door_but_not_into_a_bin_or_the_wagon(string tag, int way, bool frozen)
    {
        // With way -1 the shot comes from the other side, behind the door, and so freezes the
        // zombie that the same shot from the front does not.
        var zombie = yard.Dummy(3, 0, tag);
        yard.Shoot("子弹_寒冰豌豆", way: way);
        yard.Shoot("子弹_寒冰豌豆", way: way);

        Assert.True(zombie.Harm() > 0);
        // Two shots leave about 5 seconds of frost and one sound, so the second neither adds its
        // time nor sounds again.
        Assert.Equal(frozen ? 5 : 0, zombie.状态_冰冻, 0.5f);
        Assert.Equal(frozen ? 1 : 0, yard.Sounds.Count(sound => sound == "冰冻"));
    }

    /// <remarks>The shot stops about 1.3 short of the first zombie, and a zombie is 0.4 thick.</remarks>
    [Theory]
    [InlineData("子弹_火焰豌豆", false)]
    [InlineData("子弹_燃爆豌豆火焰", true)]
    public void A_burning_peas_splash_loses_a_quarter_at_each_unit_in_the_order_they_joined_the_row(string template, bool wide)
    {
        // The zombie at 0 is struck directly, but the one at 0.4 joined the row first. The splash
        // therefore gives it the full amount, the struck one 0.75 of it on top of the direct hit,
        // and the one at 0.9 gets 0.5625 if the splash is wide. The last two are out of reach and
        // in another row.
        Data_单位主属性[] zombies = [yard.Dummy(3, 0.4f), yard.Dummy(3, 0), yard.Dummy(3, 0.9f), yard.Dummy(3, 1.5f), yard.Dummy(2, 0)];
        zombies[0].Give(Status.冰冻, 60);
        var splash = Shipped.Content.Get<Template>(template).Get<BurningPea>()!.溅射伤害;
        yard.Shoot(template, speed: 6);

        Assert.Equal([splash, Power + splash * 0.75f, wide ? splash * 0.5625f : 0, 0, 0], zombies.Select(zombie => zombie.Harm()));
        Assert.Equal(0, zombies[0].状态_冰冻);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.4f)]
    public void A_door_that_is_struck_or_comes_first_in_the_splash_ends_it(float doorX)
    {
        var (door, walker) = (yard.Dummy(3, doorX, Door), yard.Dummy(3, 0.2f));
        yard.Shoot("子弹_火焰豌豆", speed: 6);

        // At 0 the door is struck itself and no splash follows. At 0.4 the walker is struck, but
        // the door joined the row first, so the splash ends there and the walker takes only the
        // direct hit.
        Assert.Equal(doorX == 0 ? (Power, 0) : (0, Power), (door.Harm(), walker.Harm()));
    }

    [Fact]
    public void The_dragon_fruit_burns_round_a_door_and_on_through_the_row_in_full()
    {
        var door = yard.Dummy(3, 0, Door);
        Data_单位主属性[] others = [yard.Dummy(3, 0.5f), yard.Dummy(3, 1.3f), yard.Dummy(3, 1.9f), yard.Dummy(4, 0)];
        others[1].Give(Status.冰冻, 60);
        var hits = door.Hits();
        yard.Shoot("子弹_火龙果炮", speed: 6);

        Assert.Equal([new(爆炸, 火焰, 直线弹药), new DamageKind(元素, 火焰, 范围伤害)], hits);
        // Two hits land, the shot and its splash, and each takes the full power from the door and
        // from the body behind it.
        Assert.Equal((Power * 2, Power * 2), (door.防具_上限值 - door.防具_当前值, door.生命值_上限值 - door.生命值_当前值));
        // The splash does not weaken from unit to unit: those at 0.5 and 1.3 both take all of it,
        // while 1.9 is too far and row 4 is spared.
        Assert.Equal([Power, Power, 0, 0], others.Select(zombie => zombie.Harm()));
        Assert.Equal(0, others[1].状态_冰冻);
    }
}
