using System.Collections.Concurrent;

namespace Hedgerow.Workbench;

/// <summary>
/// How hard a level is: the factor on its zombies' health and armour at which its own deck wins half of its battles.
/// It should fall from level to level within a battlefield.
/// </summary>
public static class Headroom
{
    /// <summary>The measure is noisy, so a level counts as easier than an earlier one only with this share more headroom.</summary>
    const float Tolerance = 0.1f;

    const float FirstGuess = 2, FirstStep = 1.5f, FinestStep = 1.06f;
    const int UsualSeeds = 40;

    public static int Run(Arguments arguments)
    {
        var (titles, seeds) = (arguments.Option("--level")?.Split(','), (int)arguments.Number("--seeds", UsualSeeds));
        if (arguments.Plain().Length > 0 || seeds < 1)
            throw new UsageException("headroom takes only options, and at least one seed.");
        var content = Studio.LoadContent();
        var levels = Autoplay.Levels(content, titles);

        // Levels are handed out one at a time, for some take far longer than others.
        var rows = Partitioner.Create(levels, loadBalance: true).AsParallel().AsOrdered()
            .Select(level => Measure(content, level, seeds)).ToList();

        Console.WriteLine("level       headroom  lost in wave");
        foreach (var (level, headroom, usualDefeat) in rows)
            Console.WriteLine($"{Autoplay.Label(level)}  {headroom,8:F2}  {usualDefeat,9}/{level.最大波数}");
        var faults = Faults(rows).ToList();
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count + content.Errors.Count > 0 ? 1 : 0;
    }

    /// <summary>
    /// Bisects with a new seed for each battle: up after a win, down after a defeat, by less at every turn. The step stays large enough
    /// to undo a fluke, so the factor ends up swinging about the even chance, and the mean of those swings is the answer.
    /// </summary>
    public static float Search(int seeds, Func<float, long, bool> wins)
    {
        var (factor, step) = (FirstGuess, FirstStep);
        var swings = new List<float>();
        bool? wonLast = null;
        for (var seed = 1; seed <= seeds; seed++)
        {
            var won = wins(factor, seed);
            if (wonLast == !won)
                step = Math.Max(FinestStep, MathF.Sqrt(step));
            wonLast = won;
            factor = won ? factor * step : factor / step;
            if (step == FinestStep)
                swings.Add(factor);
        }
        return swings.DefaultIfEmpty(factor).Average();
    }

    static Row Measure(Content content, Level level, int seeds)
    {
        var defeats = new List<int>();
        var headroom = Search(seeds, (factor, seed) =>
        {
            var battle = Play(content, level, factor, seed);
            if (!battle.Won)
                defeats.Add(battle.Wave);
            return battle.Won;
        });
        return new(level, headroom, defeats.Order().ElementAtOrDefault(defeats.Count / 2));
    }

    static IEnumerable<string> Faults(List<Row> rows) =>
        from later in rows
        from earlier in rows
        where earlier.Level.Field == later.Level.Field && earlier.Level.Order < later.Level.Order
        where later.Headroom > earlier.Headroom * (1 + Tolerance)
        select $"{later.Level.Title} is easier than {earlier.Level.Title}";

    static Outcome Play(Content content, Level level, float factor, long seed)
    {
        var toughened = new HashSet<Data_单位主属性>();
        return Outcome.Of(content, level, Deck.For(level.Title), seed, ToughenNewcomers);

        void ToughenNewcomers(Player player)
        {
            foreach (var unit in player.Units)
            {
                if (unit.判断_阵营 != Side.Zombies || !toughened.Add(unit))
                    continue;
                unit.生命值_上限值 *= factor;
                unit.生命值_当前值 *= factor;
                unit.生命值_临界值 *= factor;
                unit.防具_上限值 *= factor;
                unit.防具_当前值 *= factor;
            }
        }
    }

    /// <param name="UsualDefeat">The median of the waves in which battles were lost.</param>
    sealed record Row(Level Level, float Headroom, int UsualDefeat);
}
