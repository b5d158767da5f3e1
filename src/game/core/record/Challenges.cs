namespace Hedgerow.Game;

/// <summary>The values of <see cref="Mannger_UI管理器.挑战关卡标签"/>.</summary>
public static class Challenges
{
    /// <summary>From the first huge wave on, plants make no sun.</summary>
    public const string GoldenHour = "黄金时间";

    /// <summary>A beaten zombie splits into two lesser ones.</summary>
    public const string Viral = "病毒性扩散";

    /// <summary>A dead plant comes back as a small mushroom.</summary>
    public const string MushroomParty = "蘑菇派对";
}
