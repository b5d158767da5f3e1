/*
 * Covers the giants: the smash of a whole cell, the roar before each blow, the head, the helmet's
 * rage, and the deep-sea giant's wave and fall. Each test builds its own yard, as some need the
 * backyard's water. Most wait for a first sign of the blow, such as harm or a vanished plant, and
 * then compare everything around it at that moment.
 */
namespace Hedgerow.Tests;

public sealed class GiantTests
{
    [Fact]
    public void A_smash_flattens_the_whole_cell_and_nothing_beyond_it()
    {
        var yard = new Yard();
        Data_单位主属性[] cell = [yard.Put("坚果墙", 3, 6), yard.Put("南瓜罩", 3, 6)];
        Data_单位主属性[] others = [yard.Put("坚果墙", 3, 5), yard.Put("坚果墙", 2, 6)];
        // This plant outlives the smash, so its first harm marks the moment of the blow for the
        // others.
        var sturdy = yard.Put("大盾蕨", 3, 6);
        var giant = yard.Spawn("普通巨尸", 3, x: 5);

        yard.Until(() => sturdy.Harm() > 0);

        Assert.All(cell, unit => Assert.False(unit.IsAlive));
        Assert.All(others, unit => Assert.Equal(0, unit.Harm()));
        // Its health is untouched, so the harm counted is what its armour lost: the attack value
        // times the armour's factor for blunt blows.
        Assert.Equal((sturdy.生命值_上限值, giant.攻击_伤害值 * sturdy.防具_修正_钝击抗性), (sturdy.生命值_当前值, sturdy.Harm()));
    }

    [Fact]
    public void What_holds_no_cell_takes_one_blow_for_each_roar_until_the_giant_loses_its_head()
    {
        var yard = new Yard();
        var turncoat = yard.Dummy(3, x: 3);
        // Changing the dummy's side makes a target for the giant that is not planted in a cell.
        turncoat.判断_阵营 = Side.Plants;
        var giant = yard.Spawn("普通巨尸", 3, x: 4.5f);

        yard.Until(() => turncoat.Harm() >= 3000);
        // Three blows of 1000 must have come with three roars, one for each.
        Assert.Equal((3000, 3), (turncoat.Harm(), yard.Sounds.Count(sound => sound == "巨尸咆哮")));

        giant.生命值_当前值 = giant.生命值_临界值;
        // Without its head the giant loses 60 health a second, and the harm checked next shows
        // that no fourth blow falls meanwhile.
        Assert.Equal(giant.生命值_临界值 / 60, yard.Until(() => !giant.IsAlive), 0.05f);
        Assert.Equal(3000, turncoat.Harm());
    }

    [Fact]
    public void The_head_follows_the_health_both_ways()
    {
        var yard = new Yard();
        var giant = yard.Spawn("普通巨尸", 3, x: 9);

        // The steps move the look down, up and down to nothing on one giant. After the head is
        // lost at 0, a share of 0.9 leaves the slot empty, while 0.2 brings look 2.
        foreach (var (share, look) in new[] { (0.66f, 1), (0.33f, 2), (0.5f, 1), (0.9f, 0), (0, -1), (0.9f, -1), (0.2f, 2) })
        {
            giant.生命值_当前值 = giant.Threshold(share);
            yard.Tick();
            Assert.Equal(look, giant.Shows("头部"));
        }
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 1)]
    public void A_broken_helmet_brings_ten_seconds_of_rage_unless_it_was_restored_broken(bool restored, float speed)
    {
        var yard = new Yard();
        // Armour of 0 at the start stands for a helmet just broken, unless 无尽创建 marks the giant as
        // restored, in which case it must not rage.
        var giant = yard.Spawn("橄榄球巨尸", 3, x: 16, unit => (unit.无尽创建, unit.防具_当前值) = (restored, 0));

        // 9.8 and then 10.2 seconds lie on either side of the ten seconds that the rage lasts.
        yard.Wait(9.8f);
        Assert.Equal((-1, speed), (giant.Shows("头盔"), giant.属性修正_移动速度));
        yard.Wait(0.4f);
        Assert.Equal(1, giant.属性修正_移动速度);
    }

    /// <summary>
    /// In row 3 a common nut takes 200 and lets the wave on to the next, while a tall nut takes 200
    /// and ends it. Row 2 is land, where no wave starts.
    /// </summary>
    [Theory]
    [InlineData(3, "坚果墙", 200, 200)]
    [InlineData(3, "高坚果", 200, 0)]
    [InlineData(2, "坚果墙", 0, 0)]
    public void In_water_a_smash_sends_a_wave_through_all_that_can_be_crossed(int row, string middle, float middleHarm, float rearHarm)
    {
        var yard = new Yard(SceneNames.Backyard);
        Data_单位主属性 Afloat(string tag, int column) => yard.Put(tag, row, column, unit => unit.特性_可下水 = true);
        var (front, second, third, distant) = (Afloat("坚果墙", 8), Afloat(middle, 7), Afloat("坚果墙", 6), Afloat("坚果墙", 3));
        var giant = yard.Spawn("深海巨尸", row, x: 8.3f);

        yard.Until(() => !front.Exists());
        // Held here, the giant cannot walk on and smash the next plant, so harm in the two seconds
        // that follow comes from the wave alone.
        giant.状态_无法移动 = true;
        yard.Wait(2);

        Assert.Equal((middleHarm, rearHarm, 0), (second.Harm(), third.Harm(), distant.Harm()));
    }

    [Fact]
    public void A_wave_ends_at_the_bank()
    {
        var yard = new Yard(SceneNames.Backyard);
        yard.Put("坚果墙", 3, 1, unit => unit.特性_可下水 = true);
        yard.Spawn("深海巨尸", 3, x: -9);

        // The pattern matches only when there is exactly one projectile and it has stopped flying.
        yard.Until(() => yard.All<Data_子弹主属性>() is [{ IsFlying: false }]);

        Assert.Equal(yard.Ui.Field.WaterSpan.X, yard.All<Data_子弹主属性>()[0].X, 0.4f);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void The_deep_sea_giant_sinks_at_its_fall_but_lies_on_land(int row, bool lies)
    {
        var yard = new Yard(SceneNames.Backyard);
        var giant = yard.Spawn("深海巨尸", row, x: 5);

        giant.生命值_当前值 = 0;
        yard.Wait(1.8f);

        Assert.Equal((lies, lies), (giant.Exists(), yard.Sounds.Contains("巨尸倒地")));
    }
}
