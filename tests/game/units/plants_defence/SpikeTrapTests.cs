/*
 * Checks three kinds of ground spikes: whom a stab reaches, what tyres do to them, and how they
 * weaken, speed up or go dormant. Some tests let zombies stand on the spikes and wait for a stab;
 * others use Hit to send one point of damage from an attacker directly, so that any larger effect
 * comes from the spikes' own reaction. Cart supplies the zombie with tyres for these cases.
 */
namespace Hedgerow.Tests;

public sealed class SpikeTrapTests
{
    const int Row = 3, Column = 5;

    readonly Yard yard = new();

    [Fact]
    public void One_stab_takes_everyone_standing_on_the_cell_and_goes_under_a_hat()
    {
        var spikes = yard.Put("荆棘地刺", Row, Column);
        // The stab's reach lies between 1.2 and 1.4 to the side, which the spared zombie at 1.4
        // bounds from outside.
        var (ahead, behind) = (yard.Dummy(Row, spikes.X + 1.2f), yard.Dummy(Row, spikes.X - 1.2f, "铁桶僵尸"));
        Data_单位主属性[] spared =
            [yard.Dummy(Row, spikes.X + 1.4f), yard.Dummy(Row + 1, spikes.X), yard.Dummy(Row, spikes.X), yard.Dummy(Row, spikes.X)];
        (spared[2].判断_碰撞类型, spared[3].判断_碰撞类型) = (单位_碰撞类型.低空, 单位_碰撞类型.地底);

        yard.Until(() => ahead.Harm() > 0);

        Assert.Equal((spikes.攻击_伤害值, spikes.攻击_伤害值), (ahead.Harm(), behind.Harm()));
        // The armour stays full although the harm equals one stab, so the damage went straight to
        // the body.
        Assert.Equal(behind.防具_上限值, behind.防具_当前值);
        Assert.All(spared, unit => Assert.Equal(0, unit.Harm()));
    }

    [Theory]
    [InlineData("荆棘地刺", true)]
    [InlineData("荆棘魔地刺", true)]
    [InlineData("荆棘钢地刺", false)]
    public void A_stab_bursts_tyres_and_only_steel_goes_on(string tag, bool breaks)
    {
        var spikes = yard.Put(tag, Row, Column);
        var (cart, next) = (Cart(spikes.X), yard.Dummy(Row, spikes.X));

        yard.Until(() => cart.状态机_状态 == "bt");

        // Spikes that break on the tyre must not harm the second zombie on the cell, while steel
        // survives and stabs it too. Both values therefore follow the same flag.
        Assert.Equal((breaks, breaks), (!spikes.IsAlive, next.Harm() == 0));
    }

    [Theory]
    [InlineData("荆棘地刺", false, true, false)]
    [InlineData("荆棘地刺", true, false, true)]
    [InlineData("荆棘钢地刺", false, true, true)]
    public void Driving_into_spikes_bursts_tyres_that_are_still_whole(string tag, bool halted, bool bursts, bool survives)
    {
        var (spikes, cart) = (yard.Put(tag, Row, Column), Cart(8));
        // A halted cart counts as having burst its tyres already. Driving into the spikes then
        // neither bursts anything nor breaks them.
        cart.状态_无法移动 = halted;

        Hit(cart, spikes, 伤害_弹药类型.常规近战);

        Assert.Equal((bursts, survives), (cart.状态机_状态 == "bt", spikes.IsAlive));
    }

    [Theory]
    [InlineData("荆棘地刺", false)]
    [InlineData("荆棘钢地刺", true)]
    public void The_wagon_that_drives_onto_spikes_gets_no_further(string tag, bool survives)
    {
        var spikes = yard.Put(tag, Row, Column);
        var wagon = yard.Spawn("大篷车僵尸", Row, spikes.X + 5);
        yard.Until(() => wagon.状态_无法移动);
        yard.Until(() => !wagon.Exists());
        Assert.Equal(survives, spikes.Exists());
    }

    [Fact]
    public void Steel_outlasts_a_giants_blow_and_answers_it_but_lets_a_bite_pass()
    {
        // The zombie stands one row off, out of reach of ordinary stabs, so any harm to it could
        // only be an answer to the bite.
        var (spikes, zombie) = (yard.Put("荆棘钢地刺", Row, Column), yard.Dummy(Row + 1, 8));
        Hit(zombie, spikes, 伤害_弹药类型.啃食近战);
        Assert.Equal(0, zombie.Harm());

        var giant = yard.Spawn("普通巨尸", Row, spikes.X + 4);
        yard.Until(() => giant.Harm() > 0);
        // The answer to the giant's blow is worth 25 stabs, and the steel must still be alive
        // afterwards.
        Assert.Equal((25 * spikes.攻击_伤害值, true), (giant.Harm(), spikes.IsAlive));
    }

    [Fact]
    public void Steel_weakens_with_one_visual_and_its_three_spikes_wear_together()
    {
        var spikes = yard.Put("荆棘钢地刺", Row, Column);
        var zombie = yard.Dummy(Row, spikes.X);
        yard.Wait(3);
        Assert.InRange(zombie.状态_钢地刺BUFF, 3.5f, 5);
        Assert.Single(yard.All<TX_钢地刺Buff>());

        // Each strike removes 35% of the armour, leaving 65%, then 30%, then nothing. The three
        // slots must switch together to look 1, look 2 and finally -1, which means hidden.
        foreach (var look in (int[])[1, 2, -1])
        {
            yard.Strike(spikes, spikes.防具_上限值 * 0.35f);
            yard.Tick();
            Assert.All(["左刺1", "中刺1", "右刺1"], slot => Assert.Equal(look, spikes.Shows(slot)));
        }
    }

    [Fact]
    public void Magic_spikes_reach_top_speed_after_fourteen_stabs_and_lose_it_when_idle()
    {
        var spikes = yard.Put("荆棘魔地刺", Row, Column);
        var zombie = yard.Dummy(Row, spikes.X);
        float NextStab()
        {
            // Taking the harm as it stands at the call makes the returned time run from there to
            // the next stab, not from the start of the test.
            var harm = zombie.Harm();
            return yard.Until(() => zombie.Harm() > harm);
        }

        var gaps = Enumerable.Range(0, 16).Select(_ => NextStab()).ToList();
        // The first gap contains the initial wait and is not checked. The second shows the
        // starting pace, the fourteenth is nearly at top speed and the sixteenth has reached it.
        Assert.InRange(gaps[1], 1, 1.3f);
        Assert.InRange(gaps[13], 0.22f, 0.35f);
        Assert.InRange(gaps[15], 0.1f, 0.2f);

        zombie.Object.Position.X += 5;
        yard.Wait(1);
        zombie.Object.Position.X -= 5;
        // This stab ends a wait of unknown length after the zombie's return, so it is discarded
        // and the next full gap is measured.
        NextStab();
        Assert.InRange(NextStab(), 1, 1.3f);
    }

    [Fact]
    public void Magic_spikes_lie_dormant_for_25_seconds_unless_dug_up()
    {
        var spikes = yard.Put("荆棘魔地刺", Row, Column);
        var zombie = yard.Dummy(Row, spikes.X);
        yard.Strike(spikes, 1000);

        Assert.Equal(25, yard.Until(() => spikes.IsAlive), 0.1f);
        // After dormancy the spikes are back at full health, and the zombie standing on them has
        // not been stabbed in the meantime.
        Assert.Equal((0, 0), (spikes.Harm(), zombie.Harm()));
        yard.Until(() => zombie.Harm() > 0, within: 2);

        (spikes.铲除, spikes.生命值_当前值) = (true, 0);
        yard.Tick();
        Assert.False(spikes.Exists());
    }

    static void Hit(Data_单位主属性 attacker, Data_单位主属性 spikes, 伤害_弹药类型 ammunition) =>
        输出.输出_伤害(attacker.Object, spikes.Object, 1, 伤害_攻击类型.钝伤, 伤害_属性类型.物理, ammunition, false);

    Data_单位主属性 Cart(float x) => yard.Spawn("普通僵尸", Row, x, unit => (unit.判断_轮胎, unit.FullHealth) = (true, 10_000));
}
