/*
 * Fires descending shots from a height of 8 at a point on the ground and checks where they end and
 * whom they hurt. Aimed launches and aims the shot; a test may then give it a target to follow,
 * move or destroy that target, and run the yard until the shot stops flying or is gone.
 */
namespace Hedgerow.Tests;

/// <summary>The missile and the gun bullet, here fired at zombies, which are easier to move about than plants.</summary>
public sealed class DescendingShotTests
{
    const string Missile = "子弹_根除者导弹";

    readonly Yard yard = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missile_follows_a_target_that_dodges_only_if_it_was_given_one(bool homes)
    {
        var zombie = yard.Dummy(3, 7);
        var missile = Aimed(Missile, zombie.Position);
        missile.判断_当前目标 = homes ? zombie : null;
        yard.Tick(5);
        // The zombie leaves the aimed point in mid-flight. Only the missile that holds it as a
        // target can still hurt it, but either one explodes, and just once.
        zombie.Object.Position += new Vector2(-1, 2.6f);
        yard.Until(() => !missile.Exists(), within: 2);

        Assert.Equal(homes ? Shots.Power : 0, zombie.Harm());
        Assert.Single(yard.Sounds, "爆炸");
    }

    [Fact]
    public void A_missile_whose_target_is_destroyed_keeps_its_last_course()
    {
        var zombie = yard.Dummy(1, 7);
        var missile = Aimed(Missile, new(7, -5));
        missile.判断_当前目标 = zombie;
        yard.Tick(5);
        zombie.Object.Destroy();
        yard.Tick();
        var course = missile.移动_方向;
        // Moves the destroyed zombie far to the other side: if the missile still read its
        // position, the course would swing round and differ from the one noted.
        zombie.Object.Position = new(-9, -5);
        yard.Until(() => !missile.IsFlying, within: 1);

        // The aimed point lies at y -5, so an upward course shows that the missile had turned to
        // the zombie in row 1 before it lost it.
        Assert.True(course.Y > 0);
        Assert.True(Vector2.Distance(course, missile.移动_方向) < 0.001f);
    }

    /// <remarks>It meets the zombie at a height of about 4.5, which is 2 over its head.</remarks>
    [Theory]
    [InlineData(Missile, true)]
    [InlineData("子弹_根除者枪炮", false)]
    public void A_missile_goes_off_higher_over_a_head_than_a_bullet_strikes(string template, bool strikes)
    {
        var zombie = yard.Dummy(3, 2.5f);
        var shot = Aimed(template, new(9, zombie.Y));
        yard.Until(() => !shot.IsFlying);

        Assert.Equal(strikes ? Shots.Power : 0, zombie.Harm());
        // From x -5 the shot sinks 8 over the 14 units to x 9. At x 1.3 it has gone 6.3 of them
        // and is about 4.4 high, where the missile goes off; the bullet passes over and ends at 9.
        Assert.Equal(strikes ? 1.3f : 9, shot.X, 0.4f);
    }

    /// <summary>
    /// The height is set before AimAt is called, so the shot is already 8 up when it is given its
    /// point on the ground.
    /// </summary>
    Data_子弹主属性 Aimed(string template, Vector2 point)
    {
        var shot = yard.Launch(template, speed: 20);
        shot.判断_高度 = 8;
        shot.Object.Require<DescendingShot>().AimAt(point, height: 0);
        return shot;
    }
}
