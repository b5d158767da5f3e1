namespace Hedgerow.Tests;

/// <summary>Whole battles by the scripted player, on one seed. <c>./workbench.sh autoplay</c> tries more.</summary>
public sealed class PlaythroughTests
{
    const long Seed = 1;

    static readonly long[] SeedsToWinOn = [Seed, Seed + 1, Seed + 2];
    static readonly List<Level> Levels = Autoplay.Levels(Shipped.Content);

    /// <summary>Any change to a rule or a number deals the seed out anew, so a level that is lost gets two more.</summary>
    [Fact]
    public void Every_level_is_won_with_its_own_deck() =>
        Assert.Empty(LevelsWhere(level => !SeedsToWinOn.Any(seed => Play(level, Deck.Named(level.Title), seed).Won)));

    [Fact]
    public void Doing_nothing_loses_every_level() => Assert.Empty(LevelsWhere(level => !Play(level, Deck.Idle).Lost));

    [Fact]
    public void Sunflowers_and_pea_shooters_win_the_first_level_and_lose_the_last_of_every_battlefield() =>
        Assert.Empty(LevelsWhere(level => Autoplay.BeginnerWins(level, Levels) is { } wins && Play(level, Deck.Beginner).Won != wins));

    static Outcome Play(Level level, Deck deck, long seed = Seed) => Outcome.Of(Shipped.Content, level, deck, seed);

    static List<string> LevelsWhere(Func<Level, bool> goesWrong) =>
        [.. Levels.AsParallel().Where(goesWrong).Select(level => level.Title)];
}
