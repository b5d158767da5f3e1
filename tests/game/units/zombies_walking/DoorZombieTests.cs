/*
 * Checks zombies that carry a door before them: which hits the door takes, and how the arms change
 * clip when it breaks during a bite. Health and armour are compared apart, since a hit from the
 * front must cost only the door.
 */
namespace Hedgerow.Tests;

public sealed class DoorZombieTests
{
    readonly Yard yard = new();

    [Theory]
    [InlineData("铁栅门僵尸", "金属")]
    [InlineData("玻璃门僵尸", "玻璃门僵尸_玻璃")]
    public void A_door_takes_and_rings_under_hits_from_the_front_only(string kind, string clank)
    {
        var zombie = yard.Spawn(kind, row: 3, x: 6);

        yard.Strike(zombie, 40, fromBehind: true);
        Assert.Equal((zombie.生命值_上限值 - 40, zombie.防具_上限值), (zombie.生命值_当前值, zombie.防具_当前值));
        Assert.DoesNotContain(clank, yard.Sounds);

        yard.Strike(zombie, 40);
        // Health is still down by only the first 40, from behind, so the door took all of the
        // second hit.
        Assert.Equal(zombie.生命值_上限值 - 40, zombie.生命值_当前值);
        Assert.True(zombie.防具_当前值 < zombie.防具_上限值);
        Assert.Contains(clank, yard.Sounds);
    }

    [Fact]
    public void A_door_broken_in_mid_bite_falls_ahead_and_the_bite_goes_on_without_it()
    {
        var wall = yard.Put("坚果墙", row: 3, column: 5);
        var zombie = yard.Spawn("铁栅门僵尸", row: 3, x: wall.X + 2);
        Assert.Equal("walk_zl0", zombie.Data_Arm!.Clip!.Name);
        yard.Until(() => wall.Harm() > 0);
        Assert.Equal("attack_zl0", zombie.Data_Arm.Clip.Name);

        var harm = wall.Harm();
        // Striking for exactly the armour that is left breaks the door.
        yard.Strike(zombie, zombie.防具_当前值);
        yard.Tick();

        Assert.Equal(("attack0", -1), (zombie.Data_Arm.Clip.Name, zombie.Shows("铁栅门")));
        Assert.True(wall.Harm() > harm);
        // The piece is offset toward lower values, the way the zombie walks, and so lands ahead of
        // it.
        Assert.Equal(-0.9f, Assert.Single(yard.All<Data_掉落物主属性>()).图像.Offset.X);
    }
}
