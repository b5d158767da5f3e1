/*
 * Checks which boxes a sensor reports as entering or leaving it, and what point and area queries
 * find. The constructor builds a world with one 4 by 4 sensor at the origin, whose probe writes
 * its news to a shared list. Tests place visitors with Box, change them, then call Step, which
 * advances one tick and returns that tick's enter and exit lines. Changes show up as news only at
 * the next Step, while queries see them at once.
 */
namespace Hedgerow.Tests;

public sealed class TriggerTests
{
    const int Sensor = 1, Meets = 2, Ignored = 3;

    readonly World world = Bare.World();
    readonly List<string> seen = [];
    readonly SceneObject sensor;

    public TriggerTests()
    {
        world.Triggers.LetMeet(Sensor, Meets);
        sensor = Box("sensor", new(0, 0), Sensor, size: 4);
        sensor.Add(new Probe(seen.Add));
    }

    [Fact]
    public void Created_inside_teleported_in_or_switched_to_a_meeting_layer_all_enter_oldest_first()
    {
        var (far, wrongLayer) = (Box("far", new(50, 0), Meets), Box("switched", new(-1, 0), Ignored));
        Assert.Empty(Step());

        // Made before the other two come into reach, yet reported last, since the order follows
        // the age of the objects.
        Box("new", new(-1.5f, 0), Meets);
        (far.Position, wrongLayer.Layer) = (new(1, 0), Meets);
        Assert.Equal(["enter far", "enter switched", "enter new"], Step());

        far.Position = new(-50, 0);
        Assert.Equal(["exit far"], Step());
    }

    [Fact]
    public void Resizing_does_not_enter_again_but_a_change_of_layer_there_and_back_does()
    {
        var visitor = Box("visitor", default, Meets);
        Step();

        visitor.Require<Box>().Size = new(9, 9);
        Assert.Empty(Step());

        // The layer is the same again by the tick, so the pair of news shows that the change
        // itself counts.
        visitor.Layer = Ignored;
        visitor.Layer = Meets;
        Assert.Equal(["exit visitor", "enter visitor"], Step());
    }

    [Fact]
    public void A_box_follows_a_negative_scale_and_ignores_rotation()
    {
        var visitor = Box("visitor", new(6, 0), Meets);
        (visitor.Require<Box>().Offset, visitor.Rotation) = (new(2, 0), 180);
        Assert.Empty(Step());

        // The offset of 2 becomes -4, so the box is centred at 6 - 4 = 2, spans 1 to 3 and touches
        // the sensor's edge at 2. Were the half turn applied too, the centre would be 10.
        visitor.Scale = new(-2, 2);
        Assert.Equal(["enter visitor"], Step());
    }

    [Fact]
    public void Queries_include_edges_accept_no_height_and_see_this_ticks_changes()
    {
        var thing = Box("thing", new(0.1f + 0.2f, 100), Ignored);

        Assert.Same(thing, world.Triggers.At(new(0.8f, 99.5f), "box").First());
        Assert.Same(thing, world.Triggers.In(new(-9, 100, 18, 0), "box").First());
        Assert.Null(world.Triggers.At(new(0.81f, 100), "box").First());

        thing.Position = new(0, 200);
        Assert.Same(thing, world.Triggers.At(new(0, 200), "box").First());
    }

    [Fact]
    public void A_sweeping_box_meets_what_passed_through_it_within_a_tick_even_its_first_and_nothing_that_went_by()
    {
        sensor.Require<Box>().Sweeps = true;
        var (through, by) = (Box("through", new(-1e6f, 0), Meets), Box("by", new(-1e6f, 10), Meets));
        Assert.Empty(Step());

        // It has never been through a tick, so its sweep has to start where it was created.
        var newcomer = Box("newcomer", new(-1e6f, 0), Meets);
        (through.Position, by.Position, newcomer.Position) = (new(1e6f, 0), new(1e6f, 10), new(1e6f, 0));
        Assert.Equal(["enter through", "enter newcomer"], Step());
        Assert.Equal(["exit through", "exit newcomer"], Step());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_broad_phase_finds_exactly_the_pairs_that_touch(bool sweeps)
    {
        sensor.Require<Box>().Sweeps = sweeps;
        var random = new Rng(5);
        var crowd = Enumerable.Range(0, 300).Select(i => Box($"{i}", default, Meets, random.Range(0.1f, 12))).ToList();
        HashSet<string> inside = [];
        for (var round = 0; round < 10; round++)
        {
            // Taken before the move, because a sweep covers the old and new bounds together; in
            // the first round the old place is the origin.
            var before = crowd.ToDictionary(box => box, box => box.Require<Box>().Bounds);
            crowd.ForEach(box => box.Position = new(random.Range(-15, 15), random.Range(-15, 15)));
            var names = Step().Select(news => news.Split(' ')).ToLookup(words => words[0], words => words[1]);
            inside.ExceptWith(names["exit"]);
            inside.UnionWith(names["enter"]);

            var touching = crowd.Where(box => (sweeps ? before[box].Union(box.Require<Box>().Bounds) : box.Require<Box>().Bounds)
                .Touches(sensor.Require<Box>().Bounds));
            Assert.Equal(touching.Select(box => box.Name).ToHashSet(), inside);
        }
    }

    SceneObject Box(string name, Vector2 at, int layer, float size = 1) =>
        world.Create(name, at, "box", layer).Add(new Box { Size = new(size) }).Object;

    List<string> Step()
    {
        seen.Clear();
        world.Tick();
        // Keeps two-word news only, so a visitor's name must not contain a space.
        return seen.FindAll(step => step.Split(' ') is ["enter" or "exit", _]);
    }
}
