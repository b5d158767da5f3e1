/*
 * Plays one seed: Enter opens a scene, a Monkey acts 500 times with a random number of ticks after
 * each action, and SeeItEnd then drives a started battle outside the sandbox to its end. Play
 * catches whatever is thrown and keeps it as text in Failure, which stays null if all went well.
 * Soak runs several episodes in parallel and adds up their GameSeconds.
 */
namespace Hedgerow.Workbench;

/// <summary>A few minutes of random input that begin on one scene, and then the proof that the battle can still end.</summary>
sealed class Episode(Content content, long seed)
{
    const int Actions = 500;
    const float SecondsToEnd = 1200;

    /// <summary>
    /// The world gets the seed itself and the input its complement, so the two do not start from
    /// the same number.
    /// </summary>
    readonly Rng random = new(~seed);
    readonly Watchdog watchdog = new();
    Hand hand = null!;

    public double GameSeconds => watchdog.GameSeconds;
    public string? Failure { get; private set; }

    World World => hand.World;
    bool InBattle => World.Services.Find<Mannger_UI管理器>() is not null;

    public void Play()
    {
        try
        {
            Enter();
            var monkey = new Monkey(hand, random);
            for (var action = 0; action < Actions; action++)
            {
                monkey.Act();
                hand.Tick(random.Int(1, 50));
            }
            if (InBattle && hand.Ui is { 开始战斗: true, 沙盒模式: false })
                SeeItEnd();
        }
        catch (Exception e)
        {
            var level = World.Preferences.GetString(Keys.Level);
            Failure = $"seed {seed}, {World.Scenes.Current} {level}, tick {World.Ticks}: {(e is SoakFailure ? e.Message : e)}";
        }
    }

    static bool IsZombie(Data_单位主属性 unit) => unit.判断_阵营 == Side.Zombies;

    /// <summary>Consecutive seeds go through the scenes in turn.</summary>
    void Enter()
    {
        // This world serves only to list the scene names; the one that is played is made by
        // Hand.Enter.
        var scenes = HedgerowGame.CreateWorld(content, new(), seed).Scenes.Names.ToList();
        // The casts keep the index in range for a negative seed, for which % on a long could give
        // a negative result. With five scenes, seed 7 opens the one at index 2.
        var scene = scenes[(int)((ulong)seed % (ulong)scenes.Count)];
        var levels = content.All<Level>().Where(level => level.Field.Name == scene).ToList();
        hand = new(Hand.Enter(content, scene, levels.Count > 0 ? random.Pick(levels).Title : null, seed));
        watchdog.Watch(World);
    }

    /// <summary>With no plant left the battle must be lost or won; with every zombie in reach struck down, too.</summary>
    void SeeItEnd()
    {
        World.Ui.Overlay.Clear();
        if (hand.Ui.IsPaused)
            hand.Ui.打开暂停菜单();
        // One episode tries only one of the two endings. The time limit counts from here in ticks,
        // not from the start of the episode.
        var (defends, from) = (random.Int(0, 2) == 0, World.Ticks);
        var smiter = World.Create("smiter");
        while (!hand.Ui.游戏结束)
        {
            // The list is a copy, because destroying or striking units may change the collection
            // during the loop. The sweep is repeated every game second, so that units which appear
            // later are met too.
            foreach (var unit in hand.Units.ToList())
            {
                if (!defends && unit.判断_阵营 == Side.Plants)
                    unit.Object.Destroy();
                else if (defends && unit is { 判断_阵营: Side.Zombies, 判断_行: > 0, 特性_无法被单位检测: false } && Math.Abs(unit.X - Field.Middle) < 14)
                    输出.输出_伤害(smiter, unit.Object, 2000, 伤害_攻击类型.元素, 伤害_属性类型.能量, 伤害_弹药类型.范围伤害, false);
            }
            hand.Wait(1);
            if (World.Ticks - from <= SecondsToEnd * World.TicksPerSecond)
                continue;
            // Zombies still on the field are named in the failure, as they are the likeliest
            // reason that the battle goes on.
            var left = hand.Units.Where(IsZombie).Select(Watchdog.Describe);
            throw new SoakFailure($"the battle cannot end; left: {string.Join(", ", left)}");
        }
    }
}
