namespace Hedgerow.Tests;

/// <summary>Whole battles by the scripted player, on one seed. <c>./workbench.sh autoplay</c> tries more.</summary>
public sealed class PlaythroughTests
{
    const long Seed = 1;
    const int MostDefeats = 3;

    static readonly List<Level> Levels = Autoplay.Levels(Shipped.Content);

    /// <summary>Any change to a rule or a number deals the seed out anew, so an unlucky defeat or two is no fault.</summary>
    [Fact]
    public void Every_level_plays_to_its_end_and_nearly_all_are_won_with_their_own_decks()
    {
        var battles = Levels.AsParallel().Select(level => (level.Title, Outcome: Play(level, Deck.Named(level.Title)))).ToList();
        Assert.Empty(battles.Where(battle => battle.Outcome is { Won: false, Lost: false }).Select(battle => battle.Title));
        var lost = battles.Where(battle => battle.Outcome.Lost).Select(battle => battle.Title).ToList();
        Assert.True(lost.Count <= MostDefeats, $"Lost: {string.Join(' ', lost)}");
    }

    [Fact]
    public void Doing_nothing_loses_every_level() => Assert.Empty(LevelsWhere(level => !Play(level, Deck.Idle).Lost));

    [Fact]
    public void Sunflowers_and_pea_shooters_win_the_first_level_and_lose_the_last_of_every_battlefield() =>
        Assert.Empty(LevelsWhere(level => Autoplay.BeginnerWins(level, Levels) is { } wins && Play(level, Deck.Beginner).Won != wins));

    static Outcome Play(Level level, Deck deck) => Outcome.Of(Shipped.Content, level, deck, Seed);

    static List<string> LevelsWhere(Func<Level, bool> goesWrong) =>
        [.. Levels.AsParallel().Where(goesWrong).Select(level => level.Title)];
}
