/*
 * Checks how a Rig plays clips: which events it raises, when a clip restarts or holds, who may
 * switch a slot's display, and what reading long tracks costs in memory. The parsed content is
 * static and shared, while xUnit constructs the class anew for each case, so every case has its
 * own world, rig and list of events. Tests start a clip, tick the world at 60 ticks a second, and
 * then compare the list or the rig's state.
 */
namespace Hedgerow.Tests;

public sealed class RigTests
{
    static readonly Content Content = Bare.Load(
        ("doll.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <g id="hand"><path/></g><g id="hand.1"><path/></g><g id="hand.2"><path/></g>
            </svg>
            """),
        ("doll.yaml", """
            rig doll:
              drawing: doll
              clips:
                loop: { length: 1, plays: forever, events: A=0 B=.5 C=1 }
                once: { length: .5, events: X=.5 Y=.5 END=1, hand: show .5=1 }
                twice: { length: .5, plays: 2, events: END=1, hand: show 2 }
            """));

    readonly World world = Bare.World();
    readonly List<string> events = [];
    readonly Rig rig;

    public RigTests()
    {
        rig = world.Create("doll").Add(new Rig { Definition = Content.Get<RigDefinition>("doll") });
        rig.FrameEvent += events.Add;
    }

    /// <summary>
    /// The time covered is ticks / 60 * timeScale. One tick at 135 covers 2.25 s of the 1 s loop:
    /// two whole rounds of A B C, then the A of the third, whose B at 2.5 s is not reached. One
    /// tick at 500 runs far past the end of "once", and the ticks after it add nothing.
    /// </summary>
    [Theory]
    [InlineData("loop", 0, 100, "")]
    [InlineData("loop", 1, 1, "A")]
    [InlineData("loop", 1, 70, "A B C A")]
    [InlineData("loop", 135, 1, "A B C A B C A")]
    [InlineData("once", 1, 200, "X Y END")]
    [InlineData("once", 500, 3, "X Y END")]
    [InlineData("twice", 1, 200, "END END")]
    public void Every_crossed_event_fires_once_and_in_order(string clip, float timeScale, int ticks, string expected)
    {
        rig.TimeScale = timeScale;
        rig.FadeIn(clip);
        world.Tick(ticks);
        Assert.Equal(expected, string.Join(' ', events));
    }

    /// <summary>
    /// X and Y are both due at half of the .5 s clip, on tick 15. The handler added here runs after
    /// the constructor's, so X is listed before the clip is replaced; Y is then dropped. The loop's
    /// B, 30 ticks on, lies beyond the 20 ticks run.
    /// </summary>
    [Fact]
    public void A_replaced_clip_raises_no_further_event_even_one_due_in_the_same_tick()
    {
        rig.FrameEvent += name =>
        {
            if (name == "X")
                rig.Play("loop");
        };
        rig.Play("once");
        world.Tick(20);
        Assert.Equal(["X", "A"], events);
    }

    /// <summary>
    /// X is due on tick 15, so two runs of 14 ticks stay silent only if the second Play starts from
    /// zero. Time is a share of the clip, not seconds: it holds at 1 although the clip lasts .5 s.
    /// </summary>
    [Fact]
    public void Playing_the_running_clip_restarts_it_and_a_finished_clip_holds()
    {
        rig.Play("once");
        world.Tick(14);
        rig.Play("once");
        world.Tick(14);
        Assert.Empty(events);

        world.Tick(100);
        Assert.Equal((true, 1f), (rig.IsFinished, rig.Time));
    }

    /// <summary>
    /// A null controller lets any clip switch the slot, a clip's name lets only that clip, and
    /// NoClip lets none. The loop has no line for the hand, so its turn shows that the display set
    /// before it stays.
    /// </summary>
    [Theory]
    [InlineData(null, 2, 1)]
    [InlineData("once", -1, 1)]
    [InlineData(Rig.NoClip, -1, -1)]
    public void Only_a_slots_controller_may_switch_it_and_the_display_outlasts_the_clip(string? controller, int afterTwice, int afterOnce)
    {
        rig.Show("hand", -1, controller);
        foreach (var (clip, expected) in new[] { ("twice", afterTwice), ("once", afterOnce), ("loop", afterOnce) })
        {
            rig.Play(clip);
            world.Tick(40);
            Assert.Equal(expected, rig.DisplayOf("hand"));
        }
    }

    /// <summary>
    /// The drawing gives the hand displays 0 to 2, so 3 is the first number past them.
    /// </summary>
    [Fact]
    public void An_unknown_clip_slot_or_display_is_an_error()
    {
        Assert.Throws<ArgumentException>(() => rig.Play("dance"));
        Assert.Throws<ArgumentException>(() => rig.Show("foot", 0));
        Assert.Throws<ArgumentException>(() => rig.Show("hand", 3));
    }

    [Fact]
    public void Reading_a_tracks_keys_puts_no_words_together_for_the_numbers_that_keep_their_rules()
    {
        // The YAML is parsed on the thread pool, and the tracks are read on this thread: what grows here is the reading.
        static long Allocated(int keys)
        {
            var track = string.Join(' ', Enumerable.Range(1, keys).Select(key => $"{key / (keys + 1.0):0.######}={key % 2}<"));
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Empty(Bare.Load(("doll.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><g id=\"hand\"><path/></g></svg>"),
                ("doll.yaml", $"rig doll:\n  drawing: doll\n  clips:\n    wave: {{ length: 1, hand: x {track}; y .5~.2x3@.5 }}\n")).Errors);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The first call takes the one-time allocations, which would otherwise count against the
        // short track. Subtracting the short reading from the long one then cancels the fixed cost
        // and leaves 2,000 keys.
        Allocated(10);
        var (few, many) = (Allocated(10), Allocated(2_010));
        // A key is split into its time and value, about 300 bytes; the words that would refuse its numbers were as many again.
        Assert.True((many - few) / 2_000 < 400, $"each key allocates {(many - few) / 2_000} bytes as it is read.");
    }
}
