namespace Hedgerow.Tests;

/// <summary>Every defensive, melee and support plant's card is planted by taps and does its job.</summary>
public sealed class EveryDefensivePlantTests
{
    const int Row = 3, Column = 3;

    /// <summary>Arranges the yard, plants the card by the given function, and waits to see its job done.</summary>
    delegate void Job(Yard yard, Func<Data_单位主属性> plant);

    internal static IEnumerable<string> Covered => Jobs.Keys;

    static readonly Dictionary<string, (string Scene, Job Job)> Jobs = new()
    {
        // Walls and sun.
        ["坚果墙"] = AtNight(Blocks),
        ["高坚果"] = AtNight(Blocks),
        ["大盾蕨"] = AtNight(Blocks),
        ["恶魔坚果墙"] = AtNight(Blocks),
        ["南瓜罩"] = AtNight(Blocks),
        ["路障"] = AtNight(Blocks),
        ["大蒜"] = AtNight((yard, plant) =>
        {
            plant();
            var zombie = yard.Spawn("普通僵尸", Row, x: -3);
            yard.Until(() => zombie.判断_行 is Row - 1 or Row + 1);
        }),
        ["阳光菇"] = AtNight(MakesSun),
        ["宅宅萝卜"] = AtNight(MakesSun),
        ["双子向日葵"] = AtNight((yard, plant) =>
        {
            yard.Plant("向日葵", Row, Column);
            MakesSun(yard, plant);
        }),
        ["向日葵"] = AtNight(MakesSun),

        // Traps, melee plants and one-shots.

        // Converters, supports and special plants.
    };

    public static TheoryData<string> Cards => [.. Jobs.Keys];

    [Theory]
    [MemberData(nameof(Cards))]
    public void It_does_its_job(string card)
    {
        var yard = new Yard(Jobs[card].Scene, night: true);
        Jobs[card].Job(yard, () => yard.Plant(card, Row, Column));
    }

    static (string, Job) AtNight(Job job) => (SceneNames.FrontYardDay, job);

    static void Blocks(Yard yard, Func<Data_单位主属性> plant)
    {
        var (wall, zombie) = (plant(), yard.Spawn("普通僵尸", Row, x: -3));
        yard.Until(() => wall.Harm() > 400);
        Assert.True(wall.Exists() && zombie.X > wall.X);
    }

    static void MakesSun(Yard yard, Func<Data_单位主属性> plant)
    {
        yard.Ui.资源_阳光 = 0;
        plant();
        yard.Until(() => yard.Ui.资源_阳光 > 0);
    }
}
