/*
 * Sends piercing shots and shots that leave a status at dummies in row 3, then compares the harm
 * and the status left on each. Line sets up units that a shot meets one after another, and the
 * hits given at launch limit how many it can strike. The armoured dummies show what a door or a
 * wagon keeps out and what a hat lets through.
 */
using static Hedgerow.Tests.Shots;

namespace Hedgerow.Tests;

/// <summary>The shots that pierce or leave a status.</summary>
public sealed class StatusShotTests
{
    readonly Yard yard = new();

    [Fact]
    public void A_thorn_halves_its_damage_through_four_units_and_vanishes()
    {
        var line = Line(5);
        var thorn = yard.Launch("子弹_荆棘射手", hits: 4);
        yard.Until(() => !thorn.IsFlying);
        yard.Tick();

        Assert.False(thorn.Exists());
        // Each unit halves what the next one takes, and with four hits the thorn is spent before
        // the fifth.
        Assert.Equal([80, 40, 20, 10, 0], line.Select(zombie => zombie.Harm()));
    }

    [Theory]
    [InlineData("路障僵尸", false)]
    [InlineData("铁栅门僵尸", true)]
    public void A_thorn_hurts_both_hat_and_head_but_bounces_off_a_door(string tag, bool blocks)
    {
        var (armoured, behind) = (yard.Dummy(3, 0, tag), yard.Dummy(3, 3));
        var thorn = yard.Launch("子弹_荆棘射手", hits: 2);
        yard.Until(() => !thorn.IsFlying);
        yard.Tick(2);

        // A thorn that bounces off is still there two ticks after it stops flying and goes within
        // a second; one that has used up its hits is already gone.
        Assert.Equal(blocks, thorn.Exists());
        Assert.Equal(Power * armoured.防具_修正_穿刺抗性, armoured.防具_上限值 - armoured.防具_当前值);
        // Past a hat, the head takes the full 80 and the zombie behind takes 40. A door keeps all
        // of it from both.
        Assert.Equal(blocks ? (0, 0) : (Power, Power / 2), (armoured.生命值_上限值 - armoured.生命值_当前值, behind.Harm()));
        yard.Until(() => !thorn.Exists(), within: 1);
    }

    [Fact]
    public void Lemon_slices_share_one_badge_and_make_later_magic_hurt_more()
    {
        var zombie = Line(1)[0];
        yard.Shoot("子弹_魔法柠檬");
        yard.Shoot("子弹_魔法柠檬");

        // The total of 200 is 80 from the first shot and 120 from the second, which finds the
        // zombie already marked.
        Assert.Equal(Power * 2.5f, zombie.Harm());
        Assert.Equal(zombie.Top + 0.5f, Assert.Single(yard.All<TX_魔法柠檬Buff>()).高度);
        // The second shot does not add its time to the first: no more than 5 seconds are left.
        Assert.InRange(zombie.状态_魔法柠檬BUFF, 4.5f, 5);
    }

    [Theory]
    [InlineData("路障僵尸", -1, true)]
    [InlineData("大篷车僵尸", -1, false)]
    [InlineData("铁栅门僵尸", -1, false)]
    [InlineData("铁栅门僵尸", 1, true)]
    public void A_shout_enrages_whoever_frost_would_reach(string tag, int heading, bool enraged)
    {
        var zombie = yard.Dummy(3, 0, tag);
        // A zombie that heads the same way as the shot is reached from behind, where its door does
        // not cover it.
        zombie.判断_前进方向 = heading;
        yard.Shoot("子弹_嘈杂石榴");

        Assert.Equal((true, enraged), (zombie.Harm() > 0, zombie.状态_嘈杂石榴BUFF > 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Barbs_mark_only_living_units_that_they_get_into_and_a_block_stops_only_the_sting(bool sting)
    {
        // The second unit is not alive and the third blocks piercing. Both take the damage but no
        // mark; the sting ends at the third, while the other shot goes on to hurt and mark the
        // fourth.
        var line = Line(4);
        (line[1].判断_生物, line[2].特性_穿透抵挡) = (false, true);
        yard.Shoot(sting ? "子弹_毒蝎草" : "子弹_荆棘剑龙", hits: 4);

        Assert.Equal([Power, Power, Power, sting ? 0 : Power], line.Select(zombie => zombie.Harm()));
        Assert.Equal([true, false, false, !sting], line.Select(zombie => (sting ? zombie.状态_毒蝎草毒素 : zombie.状态_荆棘剑龙BUFF) > 0));
    }

    /// <summary>
    /// Units stand 2 apart from x 0 on, so a shot from the left meets them singly and in the order
    /// of the array.
    /// </summary>
    Data_单位主属性[] Line(int count) => [.. Enumerable.Range(0, count).Select(i => yard.Dummy(3, i * 2))];
}
