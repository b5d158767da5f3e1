/*
 * Checks how a sniper chooses, marks and shoots one enemy anywhere ahead of it. The tests plant it
 * through Sniper, whose reload starts at zero so that there is time to aim before the shot, then
 * follow its target, its state name and the harm done. The state name carries the aim: the plain
 * form for its own row, with _s or _x added for rows above or below.
 */
namespace Hedgerow.Tests;

public sealed class SniperTests
{
    readonly Yard yard = new();

    [Theory]
    [InlineData(1, "redy_s", "attack_s")]
    [InlineData(3, "redy", "attack")]
    [InlineData(5, "redy_x", "attack_x")]
    public void It_marks_and_shoots_the_toughest_enemy_ahead_in_any_row(int row, string aiming, string shooting)
    {
        // Armour counts towards toughness: 1000 health and a bucket must outrank the two with 1500
        // health and no armour.
        var armoured = yard.Dummy(row, 12, "铁桶僵尸", health: 1000);
        Data_单位主属性[] spared = [yard.Dummy(2, 0, health: 1500), yard.Dummy(4, 0, health: 1500), yard.Dummy(3, -11)];
        var sniper = Sniper();

        yard.Wait(1.5f);
        Assert.Equal(aiming, sniper.状态机_状态);
        Assert.Same(armoured, Assert.Single(yard.All<TX_狙击豌豆瞄准标志>()).Data_主属性);

        yard.Until(() => armoured.Harm() > 0);
        Assert.Equal(shooting, sniper.状态机_状态);
        Assert.All(spared, zombie => Assert.Equal(0, zombie.Harm()));
    }

    [Fact]
    public void It_joins_another_snipers_mark_unless_someone_as_tough_comes_later()
    {
        var marked = yard.Dummy(2, 5, health: 1000);
        Sniper(row: 1);
        yard.Wait(1);
        // The newcomer has five times the health, yet the second sniper must join the existing
        // mark.
        yard.Dummy(1, 5, health: 5000);
        Assert.Same(marked, TargetOf(Sniper(row: 2)));

        var later = yard.Dummy(4, 5, health: 1000);
        // This one only equals the marked unit's 1000, and the third sniper takes it, passing over
        // both the mark and the unit with 5000.
        Assert.Same(later, TargetOf(Sniper(row: 3)));
    }

    [Theory]
    [InlineData(单位_碰撞类型.飞行, 1000, true)]
    [InlineData(单位_碰撞类型.伏地, 1000, false)]
    [InlineData(单位_碰撞类型.地面, 50, false)]
    public void It_takes_fliers_but_not_the_prone_or_the_beaten(单位_碰撞类型 kind, float health, bool taken)
    {
        var sniper = Sniper();
        yard.Wait(1);
        yard.Dummy(1, 5, health: health).判断_碰撞类型 = kind;
        yard.Wait(0.2f);
        Assert.Equal(taken, sniper.判断_当前目标 is not null);
    }

    [Theory]
    [InlineData(1000, 1, 1)]
    [InlineData(50, -0.2f, 0.2f)]
    public void It_shoots_past_a_hat_and_reloads_sooner_if_the_victim_survives(float healthLeft, float least, float most)
    {
        var sniper = Sniper();
        // The health is set so that one shot leaves exactly healthLeft. 攻击_间隔 counts up as the
        // plant reloads, so a value of 1 is a second's head start; with 50 left, the victim counts
        // as beaten and the reload starts from about 0.
        var zombie = yard.Dummy(3, 5, "路障僵尸", sniper.攻击_伤害值 + healthLeft);
        yard.Until(() => zombie.Harm() > 0);

        Assert.Equal((healthLeft, zombie.防具_上限值), (zombie.生命值_当前值, zombie.防具_当前值));
        Assert.InRange(sniper.攻击_间隔, least, most);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_whose_target_is_gone_finds_another_or_is_wasted(bool anotherIsThere)
    {
        var (first, second) = (yard.Dummy(3, 5), yard.Dummy(1, anotherIsThere ? 5 : -11, health: 1000));
        var sniper = Sniper();
        // The plain attack state shows that the shot is meant for the unit in row 3, which is then
        // removed before the shot goes off.
        yard.Until(() => sniper.状态机_状态 == "attack");
        first.Object.Destroy();
        yard.Wait(1.2f);

        Assert.Contains("狙击豌豆枪声", yard.Sounds);
        // With another enemy there, the same shot hits it and the sniper is already aiming at row
        // 1 again. Otherwise the shot is heard but harms nobody, as the unit at -11 is not ahead.
        Assert.Equal(anotherIsThere ? (sniper.攻击_伤害值, "redy_s") : (0, "stand"), (second.Harm(), sniper.状态机_状态));
    }

    Data_单位主属性 Sniper(int row = 3) => yard.Put("狙击豌豆", row, 3, unit => unit.攻击_间隔 = 0);

    Data_单位主属性? TargetOf(Data_单位主属性 sniper)
    {
        yard.Until(() => sniper.判断_当前目标 is not null);
        return sniper.判断_当前目标;
    }
}
