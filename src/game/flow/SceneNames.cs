/*
 * Holds the strings that Scenes.Load takes, so that screens which lead to the same scene share one
 * spelling of it. The almanac's way back loads MainMenu, for instance, as does leaving a battle
 * outside level mode.
 */
namespace Hedgerow.Game;

/// <summary>The scenes that the code loads by name. The battlefields are in <c>content/fields</c>.</summary>
public static class SceneNames
{
    public const string Consent = "场景_隐私同意";
    public const string HealthNotice = "场景_健康忠告";
    public const string MainMenu = "场景_主界面";
    /// <summary>
    /// Leaving a battle leads here only when its field's mode is Level.
    /// </summary>
    public const string LevelChoice = "场景_测试关卡选择";
    public const string Almanac = "场景_图鉴";
    public const string FrontYardDay = "场景_关卡_前院白天";
    public const string FrontYardNight = "场景_关卡_前院黑夜";
    public const string Backyard = "场景_关卡_后院白天";
    public const string OutskirtsDay = "场景_关卡_郊外白天";
    public const string OutskirtsNight = "场景_关卡_郊外黑夜";
    public const string OutskirtsReversed = "场景_关卡_郊外黑夜本末倒置";
    public const string GoldenHour = "场景_挑战_黄金时间";
    public const string Viral = "场景_挑战_病毒性扩散";
    public const string MushroomParty = "场景_挑战_蘑菇派对";
    public const string Endless = "场景_无尽_前院白天";
}
