/*
 * Checks plants whose effect depends on a condition: how they are bitten, whether they are frozen,
 * who rests on them, or whether their owner still exists. The bait tests send damage straight
 * through the damage output, so the ammunition kind alone tells a bite from a blow and no zombie
 * has to walk up. Each test builds its own yard, since scene and time of day differ.
 */
namespace Hedgerow.Tests;

/// <summary>The silence apple, the charm mushroom, the torch stump, the water lily and the blank cell.</summary>
public sealed class SpecialPlantTests
{
    /// <summary>
    /// Each case has one reason to fail: an immune zombie, a blow in place of a bite, or, in the
    /// last one, daylight that keeps the mushroom asleep.
    /// </summary>
    [Theory]
    [InlineData("沉默苹果", true, true, 伤害_弹药类型.啃食近战)]
    [InlineData("沉默苹果", true, false, 伤害_弹药类型.常规近战)]
    [InlineData("魅惑菇", true, true, 伤害_弹药类型.啃食近战)]
    [InlineData("魅惑菇", true, false, 伤害_弹药类型.常规近战)]
    [InlineData("魅惑菇", false, false, 伤害_弹药类型.啃食近战)]
    public void Bait_is_wasted_on_the_immune_on_a_blow_and_while_it_sleeps(string tag, bool night, bool immune, 伤害_弹药类型 ammunition)
    {
        var yard = new Yard(night: night);
        var (bait, zombie) = (yard.Put(tag, 3, 3), yard.Spawn(immune ? "垃圾桶僵尸" : "普通僵尸", 3, 8));
        输出.输出_伤害(zombie.Object, bait.Object, 1000, 伤害_攻击类型.切割, 伤害_属性类型.物理, ammunition, false);
        yard.Tick(2);
        Assert.Equal((false, false, Side.Zombies), (bait.Exists(), zombie.特征_无法攻击, zombie.判断_阵营));
    }

    [Theory]
    [InlineData("沉默苹果")]
    [InlineData("魅惑菇")]
    public void Bait_shared_by_two_works_on_one(string tag)
    {
        var yard = new Yard(night: true);
        var bait = yard.Put(tag, 3, 3);
        Data_单位主属性[] eaters = [yard.Spawn("普通僵尸", 3, 8), yard.Spawn("普通僵尸", 3, 9)];
        foreach (var eater in eaters)
            输出.输出_伤害(eater.Object, bait.Object, 1000, 伤害_攻击类型.切割, 伤害_属性类型.物理, 伤害_弹药类型.啃食近战, false);
        // No tick passes between the two bites, so the bait is still there for the second. Adding
        // both status fields lets one assertion serve either bait.
        Assert.Equal([1, 0], eaters.Select(eater => eater.状态_沉默苹果沉默 + eater.状态_魅惑));
    }

    [Fact]
    public void A_torch_stays_out_for_ten_seconds_after_it_thaws()
    {
        var yard = new Yard();
        var torch = yard.Put("火炬树桩", 3, 3);
        torch.Give(Status.冰冻, 5);
        // Five seconds of frost and ten of delay make 15 s: at 14.8 the torch is still out, and at
        // 15.2 it burns.
        yard.Wait(14.8f);
        Assert.Equal((false, -1), (torch.特性_点燃豌豆, torch.Shows("火焰1")));
        yard.Wait(0.4f);
        Assert.True(torch.特性_点燃豌豆 && torch.Shows("火焰1") >= 0);
    }

    [Fact]
    public void A_lily_lets_go_of_all_its_leavers_in_one_frame_and_leaves_the_destroyed_alone()
    {
        var yard = new Yard(SceneNames.Backyard);
        var lily = yard.Put("睡莲", 3, 3);
        var (gone, first) = (yard.Put("向日葵", 3, 3), yard.Put("向日葵", 3, 3));
        var second = yard.Put("向日葵", 3, 3, unit => unit.判断_体型 = 2);
        gone.Object.Destroy();
        yard.Tick();
        Assert.Equal(("cz_fz", -0.5f), (lily.状态机_状态, lily.判断_厚度));
        // Both riders leave in the same frame, and a single tick must release them both; if one
        // were overlooked, its height would not return to 0.
        first.Object.Position.X = second.Object.Position.X = lily.X + 1.1f;
        yard.Tick();
        Assert.Equal(("stand", 0.5f), (lily.状态机_状态, lily.判断_厚度));
        // The destroyed rider keeps the lily's height, which shows that the lily did not touch it
        // when letting go.
        Assert.Equal((lily.判断_身高, 0, 0), (gone.判断_高度, first.判断_高度, second.判断_高度));
    }

    [Fact]
    public void A_lily_takes_its_riders_down_with_it_unless_they_swim()
    {
        var yard = new Yard(SceneNames.Backyard);
        var lily = yard.Put("睡莲", 3, 3);
        yard.Put("向日葵", 3, 3);
        var swimmer = yard.Put("向日葵", 3, 3, unit => unit.特性_天生可下水 = true);
        lily.生命值_当前值 = 0;
        yard.Tick(3);
        Assert.Equal([swimmer], yard.Units);
    }

    [Fact]
    public void A_blank_cell_lasts_as_long_as_its_owner()
    {
        var yard = new Yard();
        var blank = yard.World.Create<AI_空格ai>(Shipped.Content.Get<Template>("空格"));
        // The owner can be a bare object; its existence is what keeps the blank cell alive.
        blank.主人 = yard.World.Create("owner");
        yard.Tick(5);
        Assert.True(blank.Exists());
        blank.主人.Destroy();
        yard.Tick(2);
        Assert.False(blank.Exists());
    }
}
