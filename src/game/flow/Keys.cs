namespace Hedgerow.Game;

/// <summary>The keys of the preferences. Saved games depend on them, so they never change.</summary>
public static class Keys
{
    public const string Volume = "音效量";
    public const string Level = "关卡";
    public const string Consent = "yinsi";
    public const string SpareConsent = "同意隐私";
    public const string Channel = "VersionNum";

    public const string Stage = "无尽_当前波数";
    public const string SavedStage = "无尽_存档波数";
    public const string BestStage = "无尽_最大波数";
    public const string HasSave = "无尽存档";
    public const string SavedSun = "无尽存档_阳光";
    public const string BananaUnlocked = "无尽存档_霸王蕉";
    public const string SavedUnitCount = "无尽存档_单位数";

    /// <summary>The keys set by <see cref="Preferences.Raise"/>, whose value never falls.</summary>
    public static readonly string[] Records = [BestStage];

    /// <summary>Followed by 1 to 9.</summary>
    public const string RememberedCard = "无尽模式_卡槽";
}
