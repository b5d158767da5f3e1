namespace Hedgerow.Workbench;

/// <summary>A full field of mixed plants fighting a given number of mixed zombies, both kept up to strength.</summary>
public sealed class Crowd
{
    readonly int zombieCount;
    readonly List<Template> plants, zombies;
    readonly Hand hand;
    long createdByLastTick;

    public Crowd(Content content, int zombieCount, Host? host = null)
    {
        this.zombieCount = zombieCount;
        plants = [.. Card.Offered(content).Where(card => card is { 种植_普通: true, 种植_地面单位: true }).Select(card => card.资源_单位)];
        var kinds = AlmanacEntry.InOrder(content).Where(entry => entry.IsZombie).Select(entry => entry.Template);
        zombies = [.. kinds.Where(kind => !kind.Unit()!.判断_Boss)];
        hand = new(Hand.Enter(content, SceneNames.FrontYardNight, level: "", host: host));
        hand.StartBattle();
        foreach (var limit in World.Objects.Where(found => found.Get<Data_失败底线>() is not null || found.Get<Wj_割草机>() is not null))
            limit.Destroy();
    }

    public World World => hand.World;

    /// <summary>Replaces what has fallen. Call it between ticks.</summary>
    public void Reinforce()
    {
        var (field, random) = (hand.Ui.Field, World.Random);
        foreach (var cell in World.Triggers.Tagged(Tags.Cell))
        {
            var foot = cell.Require<Data_地图格子>().Foot;
            if (!IsPlanted(foot))
                World.Create(random.Pick(plants), foot);
        }
        for (var count = hand.Units.Count(unit => unit.判断_阵营 == Side.Zombies); count < zombieCount; count++)
            World.Create(random.Pick(zombies), new(random.Range(0, 16), random.Pick(field.Rows) - 0.8f));
    }

    /// <summary>Fights for a while, topping up once a second, and hands each tick to the caller to run.</summary>
    public void Fight(float seconds, Action tick)
    {
        for (var i = 0; i < seconds * World.TicksPerSecond; i++)
        {
            if (i % World.TicksPerSecond == 0)
                Reinforce();
            tick();
        }
    }

    /// <summary>The most bytes allocated by a tick that created nothing, and how many such ticks there were.</summary>
    public (long Bytes, int Ticks) IdleAllocation(float seconds)
    {
        var (most, idleTicks) = (0L, 0);
        Fight(seconds, () =>
        {
            var (created, before) = (World.ObjectsCreated, GC.GetAllocatedBytesForCurrentThread());
            var startsNewcomers = created != createdByLastTick;
            World.Tick();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            createdByLastTick = World.ObjectsCreated;
            if (created == createdByLastTick && !startsNewcomers)
                (most, idleTicks) = (Math.Max(most, allocated), idleTicks + 1);
        });
        return (most, idleTicks);
    }

    bool IsPlanted(Vector2 foot)
    {
        foreach (var found in World.Triggers.At(foot, Tags.Unit))
        {
            if (found.Unit() is { 判断_阵营: Side.Plants })
                return true;
        }
        return false;
    }
}
