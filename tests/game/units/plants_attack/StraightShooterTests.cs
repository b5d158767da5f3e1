/*
 * Checks plants that shoot along the rows: the shots one attack launches, how often they hit, and
 * the pauses, spin-ups, captions and boosts that go with them. Tests on a single attack watch
 * state names and the shots in the yard, while those on rates or chance use HitsOn to record harm
 * tick by tick. Several override 攻击_间隔上限 when planting, to take the reload out of play or to make
 * a second attack impossible within the test.
 */
namespace Hedgerow.Tests;

public sealed class StraightShooterTests
{
    readonly Yard yard = new();

    /// <summary>Each shot of one attack is written "speed height hits lifetime row direction.x direction.y".</summary>
    [Theory]
    [InlineData("魔法柠檬", 2, "12 0.5 1 -1 0 1 0")]
    [InlineData("魔法闪耀根", 2, "18 1.4 1 -1 0 1 0")]
    [InlineData("火龙果炮", 2, "20 0.8 1 -1 3 1 0")]
    [InlineData("竹笋炮", 2, "15 0.9 1 -1 0 1 0")]
    [InlineData("嘈杂石榴", 2, "15 1.4 1 -1 0 1 0")]
    [InlineData("豌豆教父", 1, "12 1.2 1 -1 3 1 0")]
    [InlineData("裂荚豌豆", 2, "12 1.2 1 -1 3 1 0", "12 1.2 1 -1 3 -1 0", "12 1.2 1 -1 3 -1 0")]
    [InlineData("荆棘射手", 2, "15 0.9 4 1 0 1 0", "15 0.75 4 1 0 1 0", "15 0.6 4 1 0 1 0")]
    [InlineData("荆棘刺王蓟", 2,
        "15 0.9 3 0.7 0 1 0", "15 0.9 3 0.7 0 1 0.3", "15 0.9 3 0.7 0 1 -0.3",
        "15 1.1 3 0.6 0 1 0", "15 1.1 3 0.6 0 1 0.3", "15 1.1 3 0.6 0 1 -0.3")]
    public void One_attack_under_doubled_damage_launches_these_shots(string tag, float damageFactor, params string[] expected)
    {
        // This status doubles the attack, and damageFactor says what reaches the shot: 2 for all
        // the plants listed except the godfather, whose shots keep their plain damage.
        var plant = yard.Put(tag, 3, 3, unit => unit.状态_吃了宅宅萝卜 = 1);
        yard.Dummy(3, plant.X + 9);

        yard.Until(() => plant.状态机_状态 == "attack");
        var shots = new List<Data_子弹主属性>();
        var launches = new List<string>();
        // The condition also does the collecting. At each check it records the shots not seen
        // before, so launches keeps the order of firing, and it ends the wait when the plant
        // leaves its attack state.
        yard.Until(() =>
        {
            foreach (var shot in yard.All<Data_子弹主属性>().Except(shots).ToList())
            {
                shots.Add(shot);
                float[] values =
                [
                    shot.移动_移动速度, shot.判断_高度, shot.生命值_上限值, MathF.Round(shot.生命周期, 1), shot.判断_行,
                    shot.移动_方向.X, shot.移动_方向.Y,
                ];
                // The lifetime is rounded to one decimal, so small differences in a shot's age
                // when it is first seen do not change the text.
                launches.Add(string.Join(' ', values.Select(value => Numerals.Of(value))));
                Assert.Equal(plant.攻击_伤害值 * damageFactor, shot.攻击_伤害值);
            }
            return plant.状态机_状态 != "attack";
        });

        Assert.Equal(expected, launches);
    }

    [Fact]
    public void The_rose_fires_a_triple_bloom_about_one_time_in_four()
    {
        // With no reload the rose attacks often enough in 150 seconds for the share of triple hits
        // to settle near a quarter; the accepted band is 0.18 to 0.32.
        var rose = yard.Put("魔法玫瑰", 3, 3, unit => unit.攻击_间隔上限 = 0);
        var hits = HitsOn(yard.Dummy(3, rose.X + 3), seconds: 150);

        Assert.Equal([rose.攻击_伤害值, rose.攻击_伤害值 * 3], hits.Distinct().Order());
        Assert.InRange(hits.Count(hit => hit > rose.攻击_伤害值) / (float)hits.Count, 0.18f, 0.32f);
    }

    [Fact]
    public void The_split_pod_is_set_off_by_an_enemy_behind_it()
    {
        var pod = yard.Put("裂荚豌豆", 3, 5);
        var zombie = yard.Dummy(3, pod.X - 6);
        // The wait is the check: harm has to appear within 3 seconds although the only enemy
        // stands behind the pod.
        yard.Until(() => zombie.Harm() > 0, within: 3);
    }

    [Fact]
    public void The_thistle_reaches_the_rows_beside_it_and_lands_all_six_thorns_at_close_range()
    {
        // The reload starts full, so the attack comes at once, and the next is 100 seconds away.
        // The harm after 3 seconds is therefore that of one attack.
        var thistle = yard.Put("荆棘刺王蓟", 3, 3, unit => unit.攻击_间隔 = unit.攻击_间隔上限 = 100);
        var (above, below) = (yard.Dummy(2, thistle.X + 8), yard.Dummy(4, thistle.X + 8));
        var close = yard.Dummy(3, thistle.X + 1);
        yard.Wait(3);

        // Close up, even the four slanted thorns hit the unit straight ahead; 8 away, each
        // neighbouring row gets one.
        Assert.Equal([thistle.攻击_伤害值 * 6, thistle.攻击_伤害值, thistle.攻击_伤害值], [close.Harm(), above.Harm(), below.Harm()]);
    }

    [Fact]
    public void The_machine_gun_fires_without_reloading_at_one_and_a_half_times_its_clip()
    {
        // A single reload would cost 100 seconds, so about 39 hits in 12 seconds are possible only
        // if the gun never reloads while it has a target.
        var gun = yard.Put("机枪豌豆", 3, 3, unit => unit.攻击_间隔上限 = 100);
        var zombie = yard.Dummy(3, gun.X + 2);
        Assert.InRange(HitsOn(zombie, seconds: 12).Count, 38, 40);

        zombie.Object.Destroy();
        yard.Wait(1.5f);
        Assert.Equal("stand", gun.状态机_状态);
    }

    [Fact]
    public void The_godfather_strengthens_a_pea_planted_beside_it_for_good_and_goes_back_to_work()
    {
        var godfather = yard.Plant("豌豆教父", 2, 2);
        // The far pea stands two columns away and gets nothing, so it serves as the measure for
        // the one beside the godfather. The peas are planted after him, as it is their planting
        // that he answers.
        var (far, pea) = (yard.Plant("豌豆射手", 2, 4), yard.Plant("豌豆射手", 3, 3));

        Assert.Equal((far.生命值_上限值 + 300, far.生命值_当前值 + 300, 1.15f), (pea.生命值_上限值, pea.生命值_当前值, pea.属性修正_尺寸));
        Assert.Equal("spell", godfather.状态机_状态);
        Assert.Equal(pea.Y + pea.判断_身高 * 1.25f, Assert.Single(yard.All<TX_动画特效>()).Y, 0.001f);

        yard.Wait(5);
        Assert.Equal("stand", godfather.状态机_状态);
        Assert.True(pea.状态_豌豆教父BUFF > 0);
        // Single also requires exactly one hit within the second; its harm shows the 20 extra,
        // still there after the spell has ended.
        Assert.Equal(far.攻击_伤害值 + 20, HitsOn(yard.Dummy(3, pea.X + 3), seconds: 1).Single());
    }

    [Fact]
    public void A_shout_pops_one_caption_that_stays_above_its_line_and_lasts_a_second()
    {
        var plant = yard.Put("嘈杂石榴", 3, 3);
        yard.Dummy(3, 5);
        yard.Until(() => yard.All<Data_嘈杂石榴字幕主属性>().Count > 0);
        var caption = Assert.Single(yard.All<Data_嘈杂石榴字幕主属性>());
        Assert.Contains(caption.图像.Text, plant.Object.Require<AI_嘈杂石榴ai>().文字);

        var life = yard.Until(() =>
        {
            // Checked for as long as the caption exists, not just at the start, while the wait
            // measures its life.
            Assert.True(caption.图像.Offset.Y >= caption.Y厚度 - 0.001f);
            return !caption.Exists();
        });
        Assert.Equal(1, life, 0.05f);
    }

    [Fact]
    public void A_pomegranate_with_nothing_to_say_still_fires()
    {
        // The list is emptied while the plant is being set up, before it can shout.
        yard.Put("嘈杂石榴", 3, 3, unit => unit.Object.Require<AI_嘈杂石榴ai>().文字 = []);
        var zombie = yard.Dummy(3, -3);
        yard.Until(() => zombie.Harm() > 0);
        Assert.Empty(yard.All<Data_嘈杂石榴字幕主属性>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.5f)]
    public void The_lotus_spins_up_for_two_seconds_fires_thirty_and_refills_in_one(float attackSpeed)
    {
        var lotus = yard.Put("魔法莲蓬", 3, 3, unit => unit.状态_攻击动画 = attackSpeed);
        var zombie = yard.Dummy(3, lotus.X + lotus.攻击_范围 - 0.1f);
        yard.Until(() => lotus.状态机_状态 == "attack_redy");

        // Each round waits for firing to start and then reads the harm done so far. At normal
        // speed that is 2 seconds with nothing fired, then 1 second after 30 shots and 1 after 60;
        // at half speed the pauses are 4, 2 and 2. The shots of a round must have landed by the
        // end of the refill to be counted.
        foreach (var (pause, fired) in new[] { (2, 0), (1, 30), (1, 60) })
        {
            Assert.Equal(pause / attackSpeed, yard.Until(() => lotus.状态机_状态 == "attack"), 0.05f);
            Assert.Equal(fired * lotus.攻击_伤害值, zombie.Harm());
            yard.Until(() => lotus.状态机_状态 == "attack_redy");
        }
    }

    [Fact]
    public void A_lotus_that_runs_out_of_targets_stands_and_must_spin_up_again()
    {
        var lotus = yard.Put("魔法莲蓬", 3, 3);
        var first = yard.Dummy(3, 0);
        yard.Until(() => first.Harm() > 0);
        first.Object.Destroy();
        yard.Until(() => lotus.状态机_状态 == "stand", within: 0.5f);

        yard.Dummy(3, 0);
        // About 2 seconds, not the 1 of a refill, shows that the spin-up begins anew.
        Assert.InRange(yard.Until(() => lotus.状态机_状态 == "attack"), 1.95f, 2.2f);
    }

    List<float> HitsOn(Data_单位主属性 victim, int seconds)
    {
        var hits = new List<float>();
        for (var tick = 0; tick < seconds * World.TicksPerSecond; tick++)
        {
            // Harm is compared across one tick, so hits landing in the same tick come out as one
            // larger entry. Ticks without harm add nothing.
            var before = victim.Harm();
            yard.Tick();
            if (victim.Harm() > before)
                hits.Add(victim.Harm() - before);
        }
        return hits;
    }
}
