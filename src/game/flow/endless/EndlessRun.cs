namespace Hedgerow.Game;

/// <summary>The endless run as the preferences hold it: its stage, the level each stage plays, and the chosen cards.</summary>
public sealed class EndlessRun : IAsksForContent
{
    /// <summary>Far beyond any run, which falls at about stage 20; here the first route sends 101 times its counts.</summary>
    public const int LastStage = 1000;

    const int NoCard = -1;
    const string FirstStage = "无尽_一阶段1";

    static readonly string[] CardKeys = [.. Enumerable.Range(1, 9).Select(n => Keys.RememberedCard + n)];

    EndlessRun() { }

    /// <summary>The level of a stage that is entered from the stage before it.</summary>
    public static string StageInBattle(int stage) => stage switch
    {
        <= 1 => FirstStage,
        <= 13 => $"无尽_{"二三四五"[(stage - 2) / 3]}阶段{(stage - 2) % 3 + 1}",
        <= 18 => "无尽_六阶段1",
        <= 28 => "无尽_六阶段2",
        _ => "无尽_六阶段3",
    };

    /// <summary>The level of a stage that is entered from the menu; from stage 24 on it may be a later one.</summary>
    public static string StageFromMenu(int stage) => stage switch
    {
        >= 24 and <= 28 => "无尽_六阶段3",
        (>= 39 and <= 58) or (>= 89 and <= 98) => "无尽_六阶段4",
        _ => StageInBattle(stage),
    };

    public static void ContentAskedFor(ContentNeeds content)
    {
        content.Asset<Field>(SceneNames.Endless);
        for (var stage = 1; stage <= LastStage; stage++)
            content.Asset<Level>(Level.Prefix + StageInBattle(stage), Level.Prefix + StageFromMenu(stage));
    }

    public static void Begin(World world)
    {
        world.Preferences.SetInt(Keys.Stage, 1);
        world.Preferences.SetInt(Keys.BananaUnlocked, 0);
        world.Preferences.SetInt(Keys.HasSave, 0);
        LoadStage(world, StageInBattle);
    }

    public static void ReturnToSavedStage(Preferences preferences) => preferences.SetInt(Keys.Stage, preferences.GetInt(Keys.SavedStage));

    public static void LoadStage(World world, Func<int, string> levelOfStage)
    {
        world.Preferences.SetString(Keys.Level, levelOfStage(world.Preferences.GetInt(Keys.Stage, 1)));
        world.Scenes.Load(SceneNames.Endless);
    }

    public static void Advance(Preferences preferences)
    {
        var next = preferences.GetInt(Keys.Stage, 1) + 1;
        preferences.SetInt(Keys.HasSave, 1);
        preferences.SetInt(Keys.Stage, next);
        preferences.SetInt(Keys.SavedStage, next);
        preferences.Raise(Keys.BestStage, next);
    }

    public static void RememberCards(Preferences preferences, List<Data_卡槽> picker)
    {
        foreach (var key in CardKeys)
            preferences.SetInt(key, NoCard);
        foreach (var (index, _) in picker.Index().Where(card => card.Item.选中))
            卡槽存档(preferences, index);
    }

    /// <summary>Places in the picker, in its order.</summary>
    public static IEnumerable<int> RememberedCards(Preferences preferences)
    {
        var stored = CardKeys.Select(key => preferences.GetInt(key, NoCard)).ToList();
        return stored[0] == NoCard ? [] : stored.Where(index => index >= 0).Distinct().Order();
    }

    /// <summary>Stores a place of the picker under the first free key, if there is one.</summary>
    static void 卡槽存档(Preferences preferences, int a)
    {
        if (Array.Find(CardKeys, key => preferences.GetInt(key, NoCard) == NoCard) is { } free)
            preferences.SetInt(free, a);
    }
}
