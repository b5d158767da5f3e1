/*
 * Checks the order of work within a world's tick, the lifetime of objects, scene changes and the
 * handling of faults. Probes write their steps into the list of seen steps, which is new for each
 * case as xUnit constructs the class anew. Worlds made without options throw a fault on to the
 * test, while those with SurvivesFaults log it and go on.
 */
namespace Hedgerow.Tests;

public sealed class TickTests
{
    readonly List<string> seen = [];

    /// <summary>
    /// Destroy only marks the object: it still exists until the tick ends and goes through every
    /// phase first. A timer of 0 s runs in that same tick, between the fixed step and the frame.
    /// The second tick shows that nothing follows the destruction.
    /// </summary>
    [Fact]
    public void A_tick_runs_its_phases_in_order_and_destroys_last()
    {
        var world = Bare.World();
        var probe = world.Create("a").Add(new Probe(seen.Add));
        probe.Later(0, () => seen.Add("timer"));
        probe.Object.Destroy();
        Assert.True(probe.Exists());

        world.Tick(2);

        Assert.Equal(["start", "fixed", "timer", "frame", "late", "destroy"], seen);
        Assert.False(probe.Exists());
    }

    /// <summary>
    /// The creator is marked for destruction before the tick, so that its destroy step also comes
    /// within the one tick that is run.
    /// </summary>
    [Theory]
    [InlineData("start")]
    [InlineData("fixed")]
    [InlineData("frame")]
    [InlineData("late")]
    [InlineData("destroy")]
    public void An_object_created_in_any_step_starts_first_and_in_the_same_tick(string step)
    {
        var world = Bare.World();
        var creator = world.Create("creator");
        creator.Add(Probe.On(step, () => world.Create("new").Add(new Probe(seen.Add))));
        creator.Destroy();

        world.Tick();

        Assert.Equal("start", seen[0]);
        Assert.Single(seen, "start");
    }

    /// <summary>
    /// The child is destroyed from within its parent's destroy hook and must be gone by the end of
    /// that same tick. The bystander goes with the scene change instead, so its hook stays silent
    /// and "built" is all that is seen.
    /// </summary>
    [Fact]
    public void Destruction_cascades_but_a_scene_change_fires_no_hooks_and_spares_the_kept()
    {
        var world = Bare.World();
        world.Scenes.Add("first", _ => { });
        world.Scenes.Add("second", _ => seen.Add("built"));
        var child = world.Create("child").Add(new Probe(_ => { }));
        world.Create("parent").Add(Probe.On("destroy", child.Object.Destroy)).Object.Destroy();
        var bystander = world.Create("bystander").Add(Probe.On("destroy", () => seen.Add("destroy")));
        var kept = world.Create("kept");
        kept.OutlivesScene = true;
        world.Tick();
        Assert.False(child.Exists());

        world.Scenes.Load(1);
        world.Tick();

        Assert.Equal(["built"], seen);
        Assert.True(kept.Exists() && !bystander.Exists());
    }

    /// <summary>
    /// At 60 ticks a second the first call falls on tick 30 and the next ones 6 ticks apart. The
    /// owner is destroyed after tick 42, so neither the repeat due on tick 48 nor the single call
    /// due on tick 60 comes.
    /// </summary>
    [Fact]
    public void Timed_calls_keep_their_period_and_end_with_their_owner()
    {
        var world = Bare.World();
        var probe = world.Create("a").Add(new Probe(_ => { }));
        List<long> calls = [];
        probe.Repeat(0.1f, first: 0.5f, () => calls.Add(world.Ticks));
        probe.Later(1, () => calls.Add(-1));

        world.Tick(42);
        probe.Object.Destroy();
        world.Tick(60);

        Assert.Equal([30, 36, 42], calls);
    }

    /// <summary>
    /// The culprit's probe throws in whichever hook reports, over three ticks, yet leaves one line;
    /// the object after it still gets all three frames.
    /// </summary>
    [Fact]
    public void In_the_game_a_fault_is_logged_once_and_the_tick_goes_on()
    {
        List<string> log = [];
        var world = Bare.World(new() { SurvivesFaults = true, Log = log.Add });
        world.Create("culprit").Add(new Probe(_ => throw new InvalidOperationException("broken")));
        world.Create("next").Add(new Probe(seen.Add));

        world.Tick(3);

        Assert.Contains("culprit", Assert.Single(log));
        Assert.Equal(3, seen.Count(step => step == "frame"));
    }

    /// <summary>
    /// Both scenes fail to build, which gives one line each, and the second tick does not try
    /// again. The object made before the failure is dropped without ever starting.
    /// </summary>
    [Fact]
    public void In_the_game_a_scene_that_cannot_be_built_gives_way_to_the_first()
    {
        List<string> log = [];
        var world = Bare.World(new() { SurvivesFaults = true, Log = log.Add });
        world.Scenes.Add("first", _ => throw new InvalidOperationException("broken too"));
        world.Scenes.Add("second", _ =>
        {
            world.Create("half").Add(new Probe(seen.Add));
            throw new InvalidOperationException("broken");
        });

        world.Scenes.Load("second");
        world.Tick(2);

        Assert.Equal(("first", 2), (world.Scenes.Current, log.Count));
        Assert.Empty(seen);
    }

    /// <summary>
    /// Without a canvas each of the three fails to draw, in both rounds, so three lines show that a
    /// fault neither stops the others nor is logged again.
    /// </summary>
    [Fact]
    public void In_the_game_what_cannot_be_drawn_is_logged_once_and_the_rest_is_drawn()
    {
        List<string> log = [];
        var world = Bare.World(new() { SurvivesFaults = true, Log = log.Add });
        world.Create("culprit").Add(new WorldText { Text = "a" });
        world.Ui.Root.Add(new Label { Name = "first", Text = "b" });
        world.Ui.Root.Add(new Label { Name = "second", Text = "c" });
        world.Tick();

        world.Draw(canvas: null!);
        world.Draw(canvas: null!);

        Assert.Equal(["Fault in culprit", "Fault in Label first", "Fault in Label second"], log.Select(line => line.Split(':')[0]));
    }

    /// <summary>
    /// Throws accepts only this exact type, so the fault must come out of Tick as it was thrown,
    /// not wrapped in another.
    /// </summary>
    [Fact]
    public void In_a_test_a_fault_is_thrown()
    {
        var world = Bare.World();
        world.Create("culprit").Add(new Probe(_ => throw new InvalidOperationException()));
        Assert.Throws<InvalidOperationException>(world.Tick);
    }
}
