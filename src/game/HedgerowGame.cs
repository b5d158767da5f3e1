using System.Reflection;

namespace Hedgerow.Game;

/// <summary>The game as a whole: its content and its scenes.</summary>
public static class HedgerowGame
{
    public const string Title = "绿篱防线";

    /// <summary>The nearest folder named "content" at or above the program.</summary>
    public static string ContentFolder
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (Path.Combine(folder.FullName, "content") is var content && Directory.Exists(content))
                    return content;
            }
            throw new DirectoryNotFoundException($"there is no content folder at or above {AppContext.BaseDirectory}.");
        }
    }

    /// <summary>The content, held to what the game asks for by name; the program that runs it may ask for more.</summary>
    public static Content LoadContent() => Content.Load(ContentFolder, typeof(HedgerowGame).Assembly);

    /// <summary>The store of the preferences kept in the folder, which knows the game's records before it reads them.</summary>
    public static Preferences OpenPreferences(string folder, Action<string> log) => new(new PreferenceFile(folder, log), Keys.Records);

    /// <summary>Does in advance what would otherwise stall a battle when a unit or a sound first appears. Safe on any thread.</summary>
    public static void Prepare(Content content)
    {
        foreach (var template in content.All<Template>())
            template.Prepare();
        foreach (var clip in content.All<Sound>().SelectMany(sound => sound.Clips))
            _ = clip.Samples;
    }

    /// <summary>A world that knows every scene and opens on the first.</summary>
    public static World CreateWorld(Content content, Host host, long seed)
    {
        var world = new World(content, host, seed);
        world.Scenes.Add(SceneNames.Consent, Health.Build);
        world.Scenes.Add(SceneNames.HealthNotice, HealthPanel.Build);
        world.Scenes.Add(SceneNames.MainMenu, MainMenu.Build);
        world.Scenes.Add(SceneNames.LevelChoice, LevelChoice.Build);
        world.Scenes.Add(SceneNames.Almanac, Mannger_图鉴管理器.Build);
        foreach (var field in content.All<Field>())
            world.Scenes.Add(field.Name, scene => BattleScene.Build(scene, field));
        world.Scenes.Load(0);
        return world;
    }
}
