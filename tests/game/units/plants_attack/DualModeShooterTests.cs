/*
 * Checks plants that have a close attack beside a ranged one and choose by where the target
 * stands. The state attack_jz marks the close attack and attack the shot, so tests read the state
 * to learn the choice and the harm to learn the strength. Dummies stand at offsets from the plant,
 * negative ones behind it. Several tests wait for the wind-up and then change the plant or its
 * target before the blow lands, since the outcome depends on both moments.
 */
namespace Hedgerow.Tests;

/// <summary>The guard mushroom, the scorpion weed and the thorn stegosaurus. Each stands in row 3, column 5, at x = -1.</summary>
public sealed class DualModeShooterTests
{
    const int Row = 3, Column = 5;
    const float PlantX = -1;

    readonly Yard yard = new();

    /// <remarks>A zombie is 0.4 thick, so its gap is about that much less than its offset.</remarks>
    [Theory]
    [InlineData("侍卫菇", 1, 3.8f, "attack_jz", 2)]
    [InlineData("侍卫菇", 1, 4, "attack", 1)]
    [InlineData("侍卫菇", 1, 9.3f, "attack", 1)]
    [InlineData("侍卫菇", 1, -3.8f, "attack_jz", 2)]
    [InlineData("侍卫菇", 1, -4, "stand", 0)]
    [InlineData("侍卫菇", 2, 9.6f, "stand", 0)]
    [InlineData("毒蝎草", 1, 4.3f, "attack_jz", 1)]
    [InlineData("毒蝎草", 2, 4.5f, "attack", 1)]
    [InlineData("毒蝎草", 1, -1, "stand", 0)]
    [InlineData("荆棘剑龙", 1, 1.5f, "attack", 1)]
    [InlineData("荆棘剑龙", 1, -4.3f, "attack_jz", 6)]
    [InlineData("荆棘剑龙", 1, -4.5f, "stand", 0)]
    [InlineData("荆棘剑龙", 1, -0.3f, "stand", 0)]
    public void Where_the_target_stands_decides_the_attack(string tag, float size, float ahead, string state, float damageFactor)
    {
        var zombie = yard.Dummy(Row, PlantX + ahead);
        // The interval starts at its limit, so the plant attacks at once and its choice can be
        // read after 0.3 seconds. The cases of size 2 show that reach does not double with size:
        // the guard ignores a zombie at 9.6.
        var plant = yard.Put(tag, Row, Column, unit => (unit.属性修正_尺寸, unit.攻击_间隔) = (size, unit.攻击_间隔上限));
        yard.Wait(0.3f);
        Assert.Equal(state, plant.状态机_状态);

        yard.Wait(0.85f);
        Assert.Equal(plant.攻击_伤害值 * damageFactor, zombie.Harm());
    }

    [Theory]
    [InlineData("侍卫菇", 6, 1.25f)]
    [InlineData("侍卫菇", 2, 2.5f)]
    [InlineData("毒蝎草", 6, 1)]
    [InlineData("毒蝎草", 2, 1.25f)]
    [InlineData("荆棘剑龙", 6, 1)]
    [InlineData("荆棘剑龙", -2, 7.5f)]
    public void A_damage_bonus_counts_for_close_strikes_and_for_the_guards_shot_only(string tag, float ahead, float damageFactor)
    {
        var zombie = yard.Dummy(Row, PlantX + ahead);
        var plant = yard.Put(tag, Row, Column);
        plant.Give(Status.国王菇BUFF, 10);
        yard.Until(() => zombie.Harm() > 0);

        // The bonus is a quarter: the guard's shot rises from 1 to 1.25, its stab from 2 to 2.5
        // and the stegosaurus's tail from 6 to 7.5. The shots of the other two stay at 1.
        Assert.Equal(plant.攻击_伤害值 * damageFactor, zombie.Harm(), 0.01f);
    }

    [Fact]
    public void The_guard_turns_to_the_nearest_enemy_stabs_it_alone_and_turns_back()
    {
        var (ahead, behind) = (yard.Dummy(Row, PlantX + 3), yard.Dummy(Row, PlantX - 2));
        var guard = yard.Put("侍卫菇", Row, Column);
        yard.Until(() => behind.Harm() > 0);
        // The enemy behind is 2 away and the one ahead 3, so the guard faces backwards, and the
        // stab leaves the one ahead unhurt.
        Assert.Equal((-1, 0), (guard.Object.Scale.X, ahead.Harm()));
        Assert.InRange(guard.攻击_间隔, 0.2f, 0.25f);

        behind.Object.Destroy();
        // Two ticks are enough to turn forward again once the enemy behind is gone.
        yard.Tick(2);
        Assert.Equal(1, guard.Object.Scale.X);
    }

    [Fact]
    public void A_stun_cuts_a_close_attack_short()
    {
        var zombie = yard.Dummy(Row, PlantX + 2);
        var guard = yard.Put("侍卫菇", Row, Column);
        yard.Until(() => guard.状态机_状态 == "attack_jz");
        guard.状态_无法攻击 = true;
        yard.Wait(2);

        Assert.Equal(0, zombie.Harm());
    }

    [Fact]
    public void The_sting_hits_all_just_ahead_poisons_the_living_spares_the_beaten_and_reloads_in_half_the_time()
    {
        var (living, machine) = (yard.Dummy(Row, PlantX + 2), yard.Dummy(Row, PlantX + 4));
        var (beaten, far) = (yard.Dummy(Row, PlantX + 3), yard.Dummy(Row, PlantX + 5));
        machine.判断_生物 = false;
        var scorpion = yard.Put("毒蝎草", Row, Column);
        yard.Until(() => scorpion.状态机_状态 == "attack_jz");
        // The health drops to the threshold during the wind-up, so this zombie is already beaten
        // when the sting lands. As its health was lowered by hand, the check below reads 状态_受伤
        // instead of harm.
        beaten.生命值_当前值 = beaten.生命值_临界值;
        yard.Until(() => living.Harm() > 0);

        Assert.Equal((scorpion.攻击_伤害值, 0, 0), (machine.Harm(), far.Harm(), beaten.状态_受伤));
        Assert.Equal((5, 0), (living.状态_毒蝎草毒素, machine.状态_毒蝎草毒素));
        Assert.Same(living, Assert.Single(yard.All<StatusVisual>()).Data_主属性);
        // The interval restarts from half its limit, which leaves half the usual wait.
        Assert.Equal(scorpion.攻击_间隔上限 / 2, scorpion.攻击_间隔, 0.1f);
    }

    [Fact]
    public void The_scorpions_barb_goes_through_three_enemies()
    {
        var queue = Enumerable.Range(0, 4).Select(place => yard.Dummy(Row, PlantX + 6 + place)).ToList();
        yard.Put("毒蝎草", Row, Column);
        yard.Until(() => queue[0].Harm() > 0);
        // The extra half second lets the barb travel on, so the fourth zombie stays clean because
        // the barb is used up and not because it is still on its way.
        yard.Wait(0.5f);

        Assert.Equal([true, true, true, false], queue.Select(zombie => zombie.状态_毒蝎草毒素 > 0));
    }

    [Fact]
    public void The_stegosaurus_looks_behind_first_and_its_tail_gets_round_shields_but_not_hats()
    {
        var (ahead, hatted) = (yard.Dummy(Row, PlantX + 1), yard.Dummy(Row, PlantX - 2, "路障僵尸"));
        var (shielded, beyond) = (yard.Dummy(Row, PlantX - 4.7f, "读报僵尸"), yard.Dummy(Row, PlantX - 4.9f));
        var blow = yard.Put("荆棘剑龙", Row, Column).攻击_伤害值 * 6;
        yard.Until(() => hatted.Harm() > 0);

        // The enemy ahead is nearer, yet the tail strikes behind. The hatted zombie loses one
        // blow; the shielded one loses two, one from the shield and one from the body. The blow
        // reaches 4.7 behind, though a lone enemy at 4.5 does not set it off.
        Assert.Equal((0, blow, blow * 2, 0), (ahead.Harm(), hatted.Harm(), shielded.Harm(), beyond.Harm()));
    }
}
