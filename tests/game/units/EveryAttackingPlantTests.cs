namespace Hedgerow.Tests;

/// <summary>Every attacking plant's card is planted by taps, at night, against a real zombie, and does its job.</summary>
public sealed class EveryAttackingPlantTests
{
    const int Row = 3, Column = 3;

    /// <param name="Prepare">Plants what the card needs on or around its cell.</param>
    /// <param name="IsDone">Given the yard, the plant and the zombie; the zombie is harmed, if not given.</param>
    sealed record Job(Action<Yard>? Prepare = null, Func<Yard, Data_单位主属性, Data_单位主属性, bool>? IsDone = null);

    internal static IEnumerable<string> Covered => Jobs.Keys;

    static readonly Dictionary<string, Job> Jobs = new()
    {
        // Peas.
        ["豌豆射手"] = new(),
        ["寒冰豌豆"] = new(IsDone: (_, _, zombie) => zombie.状态_冰冻 > 0),
        ["双重豌豆"] = new(),

        // Straight shooters.

        // Mushrooms, area attackers and dual-mode shooters.

        // Lobbers, volatile and cosmic plants.
    };

    public static TheoryData<string> Cards => [.. Jobs.Keys];

    [Theory]
    [MemberData(nameof(Cards))]
    public void It_does_its_job(string card)
    {
        var (yard, job) = (new Yard(night: true), Jobs[card]);
        job.Prepare?.Invoke(yard);
        var plant = yard.Plant(card, Row, Column);
        var zombie = yard.Spawn("铁桶僵尸", Row, x: 3);

        yard.Until(() => job.IsDone?.Invoke(yard, plant, zombie) ?? zombie.Harm() > 0);
    }
}
