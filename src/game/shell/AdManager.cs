namespace Hedgerow.Game;

/// <summary>The ad manager: the lines of the health notice, and a banner timer that runs outside office hours.</summary>
public sealed class AdManager : Component
{
    public const string Owner = "《绿篱防线》由它的开发者们制作，画面、声音和文字都是原创。";
    public const string License = "本游戏没有软件登记号。";

    const float BannerPeriod = 30;

    public int AgeLimit = 16;

    /// <summary>The manager's own shield, which has no bearing on the bridge's.</summary>
    public bool ShieldAddress = true;

    /// <summary>The banner timer has been started.</summary>
    public bool IsInit;

    /// <summary>Created on first use, and kept for the rest of the run.</summary>
    public static AdManager Instance => World.Current.Services.Find<AdManager>() ?? World.Current.Create("go").Add(new AdManager());

    /// <summary>Called when consent is refused. No ad network is attached, so there is nothing to shut down.</summary>
    public static void Quit() { }

    /// <summary>Where the timer ends. The game's banners are the bridge's, so this shows none.</summary>
    public static void ShowBanner() { }

    public void InitData()
    {
        ShieldAddress = ZTool.InShieldTime();
        if (ShieldAddress || IsInit)
            return;
        IsInit = true;
        Every(BannerPeriod, BannerPeriod, Zitan);
    }

    protected override void OnCreate()
    {
        Object.OutlivesScene = true;
        World.Services.Set(this);
    }

    void Zitan() => ShowNative();

    void ShowNative() => After(1, Native);

    void Native()
    {
        if (!ShieldAddress)
            ShowBanner();
    }
}
