/*
 * Measures what sun-giving plants pay, when they pay and what stops them, along with the side
 * effects some of them have on neighbours or on zombies. Income is read from the bank through
 * NextIncome, or by looking for suns that did not fall from the sky. Timings come from Until,
 * which returns the time it waited.
 */
namespace Hedgerow.Tests;

public sealed class SunProducerTests
{
    const string Sandbox = "场景_沙盒_草坪";

    readonly Yard yard = new(night: true);

    [Theory]
    [InlineData("向日葵", 25)]
    [InlineData("双子向日葵", 50)]
    [InlineData("阳光菇", 15)]
    public void A_producer_banks_its_sun_once_for_each_reload(string tag, int value)
    {
        var plant = yard.Put(tag, 3, 3);
        Assert.Equal(value, NextIncome());

        yard.Until(() => plant.状态机_状态 == "attack");
        // Waiting for attack, for the reload to reach 0 and then for stand aligns the measurement
        // with the start of a fresh reload. The next attack must come after one full interval,
        // give or take a second.
        yard.Until(() => plant.攻击_间隔 == 0);
        yard.Until(() => plant.状态机_状态 == "stand");
        Assert.InRange(yard.Until(() => plant.状态机_状态 == "attack"), plant.攻击_间隔上限 - 1, plant.攻击_间隔上限);
    }

    [Theory]
    [InlineData("向日葵", Sandbox, false)]
    [InlineData("向日葵", SceneNames.FrontYardDay, true)]
    [InlineData("宅宅萝卜", Sandbox, false)]
    [InlineData("宅宅萝卜", SceneNames.FrontYardDay, true)]
    [InlineData("阳光菇", SceneNames.FrontYardDay, false)]
    public void There_is_no_sun_in_the_sandbox_under_the_no_sun_rule_or_from_a_sleeper(string tag, string scene, bool noSunRule)
    {
        var field = new Yard(scene);
        field.Battle.游戏规则_植物不生产阳光 = noSunRule;
        field.Put(tag, 1, 3);
        for (var second = 0; second < 40; second++)
        {
            // Suns that fall from the sky are left out, since the scene may drop them regardless
            // of the plant. Looking once a second for 40 s covers several chances to produce.
            Assert.DoesNotContain(field.All<Data_阳光>(), sun => !sun.从天而降);
            field.Wait(1);
        }
    }

    [Fact]
    public void The_twin_hastens_the_sunflowers_around_it_for_twelve_seconds_but_not_itself()
    {
        var (twin, near) = (yard.Put("双子向日葵", 3, 3), yard.Put("骑士向日葵", 2, 4));
        // The twin itself is left out, two sunflowers stand two cells away, and the sun mushroom
        // is adjacent but not a sunflower.
        Data_单位主属性[] others = [twin, yard.Put("向日葵", 3, 5), yard.Put("向日葵", 5, 3), yard.Put("阳光菇", 3, 2)];
        yard.Until(() => near.属性修正_全局速度 == 1.35f);
        Assert.Equal(12, near.状态_双子向日葵BUFF, 0.05f);
        Assert.All(others, unit => Assert.Equal(0, unit.状态_双子向日葵BUFF));
    }

    [Fact]
    public void The_sun_mushroom_grows_twice_three_minutes_apart_into_larger_suns()
    {
        var mushroom = yard.Put("阳光菇", 3, 3);
        var size = mushroom.属性修正_尺寸;
        foreach (var value in (int[])[25, 50])
        {
            Assert.InRange(yard.Until(() => mushroom.属性修正_尺寸 > size, within: 200), 155, 183);
            yard.Until(() => mushroom.状态机_状态 == "stand");
            yard.Wait(1);
            Assert.Equal(value, NextIncome());
            // The assignment inside the tuple carries the new size into the next round, so the
            // second growth is measured from 1.3 times the first size.
            Assert.Equal((size *= 1.3f, 单位_碰撞类型.地面), (mushroom.属性修正_尺寸, mushroom.判断_碰撞类型));
        }
        yard.Wait(200);
        Assert.Equal(size, mushroom.属性修正_尺寸);
    }

    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 0)]
    public void The_radish_pays_once_and_not_again_when_restored(bool restored, int rent)
    {
        yard.Ui.资源_阳光 = 0;
        yard.Put("宅宅萝卜", 3, 3, unit => unit.无尽创建 = restored);
        yard.Wait(30);
        Assert.Equal(rent, yard.Ui.资源_阳光);
    }

    [Fact]
    public void Only_the_zombie_that_takes_the_radishs_last_bite_grows_strong()
    {
        var radish = yard.Put("宅宅萝卜", 3, 3);
        // Both eat from the same spot, so either may take the last bite. Sorting the results below
        // makes the check independent of which one does.
        Data_单位主属性[] eaters = [yard.Spawn("普通僵尸", 3, radish.X + 1), yard.Spawn("普通僵尸", 3, radish.X + 1)];
        yard.Until(() => !radish.Exists());
        yard.Tick();
        Assert.Equal(
            [(1, 1, 1), (2, 2, 0.5f)],
            eaters.Select(eater => (eater.属性修正_全局速度, eater.属性修正_伤害值, eater.状态_伤害抗性)).Order());
    }

    /// <summary>Waits for the bank to rise, and returns what that batch of suns paid.</summary>
    int NextIncome()
    {
        // Emptying the bank first makes its later content equal to the income. The extra second
        // lets the remaining suns of the same batch arrive, as with the twin's 50.
        yard.Ui.资源_阳光 = 0;
        yard.Until(() => yard.Ui.资源_阳光 > 0);
        yard.Wait(1);
        return yard.Ui.资源_阳光;
    }
}
