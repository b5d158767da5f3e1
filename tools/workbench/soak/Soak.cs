namespace Hedgerow.Workbench;

/// <summary>Plays random input on every scene and fails, naming the seed, on anything that should never happen.</summary>
public static class Soak
{
    public static int Run(Arguments arguments)
    {
        var (minutes, seed) = (arguments.Number("--minutes", 10), (long)arguments.Number("--seed", 1));
        if (arguments.Plain().Length > 0)
            throw new UsageException("soak takes only --minutes and --seed.");

        var (played, failures) = Play(Studio.LoadContent(), minutes, seed, Environment.ProcessorCount);
        failures.ForEach(Console.WriteLine);
        Console.WriteLine($"game_minutes={played:0} failures={failures.Count}");
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>Plays one episode for each seed from the first on, until they add up to the minutes of game time.</summary>
    public static (double Minutes, List<string> Failures) Play(Content content, float minutes, long firstSeed, int threads)
    {
        var (played, failures) = (0.0, new List<string>());
        for (var seed = firstSeed; played < minutes; seed += threads)
        {
            var episodes = Enumerable.Range(0, threads).Select(i => new Episode(content, seed + i)).ToList();
            Parallel.ForEach(episodes, episode => episode.Play());
            played += episodes.Sum(episode => episode.GameSeconds) / 60;
            failures.AddRange(episodes.Select(episode => episode.Failure).OfType<string>());
        }
        return (played, failures);
    }
}
