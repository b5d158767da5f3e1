/*
 * Follows the wagon through its wear, its fire, its crushing of plants and its end with burst
 * tyres. The tests set health or state directly, let time run, and compare what is lost per second
 * with fixed rates. Until returns the seconds it waited, which turns a duration into a check of a
 * rate.
 */
namespace Hedgerow.Tests;

public sealed class WagonTests
{
    readonly Yard yard = new();

    [Fact]
    public void Its_looks_and_its_fire_follow_its_health_both_ways()
    {
        var wagon = yard.Spawn("大篷车僵尸", 3, 9);
        (float Share, int Look, float Burn)[] steps = [(0.75f, 1, 0), (0.45f, 2, 0), (0.25f, 2, 100), (0.5f, 1, 0), (0.76f, 0, 0)];
        // Shares fall and then rise on the same wagon, so each step starts from the look of the
        // one before. At 0.25 it burns 100 health in the second waited; raised to 0.5 it stops
        // burning and goes back from look 2 to look 1.
        foreach (var (share, look, burn) in steps)
        {
            var health = wagon.生命值_当前值 = wagon.生命值_上限值 * share;
            yard.Wait(1);
            Assert.Equal((look, look, burn > 0 ? "walk_death" : "walk"), (wagon.Shows("车身"), wagon.Shows("车顶"), wagon.状态机_状态));
            Assert.Equal(burn, health - wagon.生命值_当前值, 0.1f);
        }
    }

    [Fact]
    public void It_stops_to_crush_even_a_flat_spiked_plant_and_drives_on()
    {
        var plant = yard.Put("坚果墙", 3, 6, unit => (unit.判断_碰撞类型, unit.特性_扎破轮胎) = (单位_碰撞类型.伏地, true));
        var wagon = yard.Spawn("大篷车僵尸", 3, plant.X + 3);
        yard.Until(() => plant.Harm() > 0);
        var stop = wagon.X;

        // Crushing wears the plant down steadily by the attack value each second, so its life
        // lasts its full health divided by that value.
        Assert.Equal(plant.生命值_上限值 / wagon.攻击_伤害值, yard.Until(() => !plant.IsAlive), 0.05f);
        Assert.Equal((stop, 0f), (wagon.X, wagon.Harm()));
        yard.Wait(1);
        Assert.Equal(wagon.移动_移动速度, stop - wagon.X, 0.02f);
    }

    [Fact]
    public void Ablaze_it_is_punctured_by_a_spiked_plant_once()
    {
        var plant = yard.Put("坚果墙", 3, 6, unit => unit.特性_扎破轮胎 = true);
        // 2000 of 8000 is a share of 0.25, at which the wagon is already burning when it appears.
        var wagon = yard.Spawn("大篷车僵尸", 3, plant.X + 2, unit => (unit.生命值_上限值, unit.生命值_当前值) = (8000, 2000));

        // The added second is the Wait below, so that seconds covers the whole time of burning.
        var seconds = yard.Until(() => wagon.状态_无法移动) + 1;
        yard.Wait(1);

        Assert.Equal((wagon.攻击_伤害值, "stand"), (plant.Harm(), wagon.状态机_状态));
        // The puncture costs 500 once, and the fire 100 a second: after 3 seconds, 2000 - 500 -
        // 300 leaves 1200.
        Assert.Equal(1500 - 100 * seconds, wagon.生命值_当前值, 5f);
    }

    [Fact]
    public void With_burst_tyres_it_burns_out_where_it_stands_and_falls_apart_once()
    {
        var wagon = yard.Spawn("大篷车僵尸", 3, 5);
        var stop = wagon.X;
        wagon.状态机_状态 = "bt";
        yard.Until(() => wagon.状态机_状态 == "stand_bt", within: 1);

        Assert.Equal(wagon.生命值_上限值 / 100, yard.Until(() => !wagon.IsAlive), 0.05f);
        // Extra ticks after the end give a second collapse the chance to show up as more debris or
        // a repeated sound.
        yard.Tick(5);
        Assert.Equal((stop, true, 3), (wagon.X, wagon.状态_无法移动, yard.All<Data_掉落物主属性>().Count));
        var itsSounds = yard.Sounds.Where(sound => sound.StartsWith("大篷车", StringComparison.Ordinal));
        Assert.Equal(["大篷车僵尸爆胎", "大篷车僵尸散架"], itsSounds);
    }
}
