/*
 * Enters levels by storing the level's name under Keys.Level and loading the battlefield's scene.
 * The level choice's buttons and RandomLevel both ask EntranceTo for the operation that belongs to
 * a scene, and all of those operations end in Enter. SceneOf finds a drawn level's battlefield
 * from its position in LevelName, so the order of that enum is part of this logic.
 */
namespace Hedgerow.Game;

public sealed partial class Data_主界面UI : IAsksForContent
{
    public void 切换关卡_前院白天(string 关卡) => Enter(SceneNames.FrontYardDay, 关卡);

    public void 切换关卡_前院黑夜(string 关卡) => Enter(SceneNames.FrontYardNight, 关卡);

    public void 切换关卡_后院白天(string 关卡) => Enter(SceneNames.Backyard, 关卡);

    public void 切换关卡_郊外白天(string 关卡) => Enter(SceneNames.OutskirtsDay, 关卡);

    public void 切换关卡_郊外黑夜(string 关卡) => Enter(SceneNames.OutskirtsNight, 关卡);

    public void 切换关卡_郊外黑夜本末倒置(string 关卡) => Enter(SceneNames.OutskirtsReversed, 关卡);

    public void 切换关卡_挑战_黄金时间(string 关卡) => Enter(SceneNames.GoldenHour, 关卡);

    public void 切换关卡_挑战_病毒性扩散(string 关卡) => Enter(SceneNames.Viral, 关卡);

    public void 切换关卡_挑战_蘑菇派对(string 关卡) => Enter(SceneNames.MushroomParty, 关卡);

    /// <summary>The operation that enters a level on the given battlefield.</summary>
    public Action<string> EntranceTo(string scene) => scene switch
    {
        SceneNames.FrontYardDay => 切换关卡_前院白天,
        SceneNames.FrontYardNight => 切换关卡_前院黑夜,
        SceneNames.Backyard => 切换关卡_后院白天,
        SceneNames.OutskirtsDay => 切换关卡_郊外白天,
        SceneNames.OutskirtsNight => 切换关卡_郊外黑夜,
        SceneNames.OutskirtsReversed => 切换关卡_郊外黑夜本末倒置,
        SceneNames.GoldenHour => 切换关卡_挑战_黄金时间,
        SceneNames.Viral => 切换关卡_挑战_病毒性扩散,
        SceneNames.MushroomParty => 切换关卡_挑战_蘑菇派对,
        _ => level => Enter(scene, level),
    };

    public static void ContentAskedFor(ContentNeeds content)
    {
        // RandomLevel uses the same SceneOf, so whatever it can draw is asked for together with
        // the battlefield it will load.
        foreach (var level in Enum.GetValues<LevelName>())
            content.Asset<Level>(Level.Prefix + level).Asset<Field>(SceneOf(level));
    }

    public void RandomLevel()
    {
        var level = ZTool.GetRandomFrom(Enum.GetValues<LevelName>());
        EntranceTo(SceneOf(level))(level.ToString());
    }

    /// <summary>
    /// Takes the first bound that the level does not pass. 后院起火 is 13, beyond 全面进攻 at 12 but within
    /// 机械风暴 at 14, so it gives Backyard. A new level must therefore be added inside its own
    /// battlefield's run.
    /// </summary>
    public static string SceneOf(LevelName level) => level switch
    {
        <= LevelName.食脑运动 => SceneNames.FrontYardDay,
        <= LevelName.全面进攻 => SceneNames.FrontYardNight,
        <= LevelName.机械风暴 => SceneNames.Backyard,
        <= LevelName.纵队进攻 => SceneNames.OutskirtsDay,
        _ => SceneNames.OutskirtsNight,
    };

    void Enter(string scene, string level)
    {
        // Stored ahead of the load, so that the new scene cannot start with the previous level's
        // name.
        World.Preferences.SetString(Keys.Level, level);
        World.Scenes.Load(scene);
        Bridge.ChaPingUnlessShielded();
    }
}
