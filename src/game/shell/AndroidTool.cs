using System.Globalization;

namespace Hedgerow.Game;

/// <summary>The bridge to the host: ad and page requests, rewarded-video callbacks, and the shield that keeps most ads off.</summary>
public sealed class AndroidTool : Component
{
    public const string objName = "AndroidObj";

    // The host's methods.
    public const string gameVideo1 = "GameVideo1", gameVideo2 = "ChaPing", gameVideo3 = "BtnChaPing", gameVideo4 = "KeFu";
    public const string gameVideo5 = "MoreGame", gameVideo6 = "ExitAD", gameVideo7 = "TimerAD", gameVideo8 = "DeleteAllAD";
    public const string Version = "Version", YinSi = "Hide", Quit = "QuitGame", Banner = "ShowBanner";

    const string ShieldedProvince = "广东省";

    static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(2);

    static readonly string[] PinBiAddress =
    [
        "广州市", "厦门市", "北京市", "西安市", "深圳市", "苏州市", "长沙市", "南京市",
        "东莞市", "杭州市", "重庆市", "成都市", "武汉市", "福州市", "上海市",
    ];

    /// <summary>How the shielded province and cities, without their 省 or 市, are spelled in Latin letters, in lower case.</summary>
    static readonly Dictionary<string, string[]> Spellings = new()
    {
        [ShieldedProvince] = ["guangdong", "kwangtung"],
        ["广州市"] = ["guangzhou", "canton"],
        ["厦门市"] = ["xiamen", "amoy"],
        ["北京市"] = ["beijing", "peking", "peiping"],
        ["西安市"] = ["xian"],
        ["深圳市"] = ["shenzhen"],
        ["苏州市"] = ["suzhou", "soochow"],
        ["长沙市"] = ["changsha"],
        ["南京市"] = ["nanjing", "nanking"],
        ["东莞市"] = ["dongguan"],
        ["杭州市"] = ["hangzhou", "hangchow"],
        ["重庆市"] = ["chongqing", "chungking"],
        ["成都市"] = ["chengdu"],
        ["武汉市"] = ["wuhan", "hankow"],
        ["福州市"] = ["fuzhou", "foochow"],
        ["上海市"] = ["shanghai"],
    };

    /// <summary>On until the lookup places the device outside the shielded province and cities.</summary>
    public bool ShieldAddress = true;

    readonly Dictionary<AndroidToolEnum, Action?> actions =
        Enum.GetValues<AndroidToolEnum>().ToDictionary(type => type, _ => (Action?)null);
    HttpGet? lookup;

    /// <summary>Created on first use, and kept for the rest of the run.</summary>
    public static AndroidTool single => World.Current.Services.Find<AndroidTool>() ?? World.Current.Create(objName).Add(new AndroidTool());

    /// <summary>The body of the lookup's reply, if it succeeded.</summary>
    public string? GetjsonText { get; private set; }

    public bool IsLookingUp => lookup is not null;

    IHostActivity? Activity => World.Services.Find<IHostActivity>();

    /// <summary>Requests an interstitial a second from now, whatever the shield.</summary>
    public void ChaPing() => After(1, Native);

    public void ChaPingUnlessShielded()
    {
        if (!ShieldAddress)
            ChaPing();
    }

    public void ShowBanner() => Activity?.Call(Banner);

    public void KeFu() => Activity?.Call(gameVideo4);

    public void MoreGame() => Activity?.Call(gameVideo5);

    public void QuitGame() => Activity?.Call(Quit);

    public void YinSiButton() => Activity?.Call(YinSi);

    public void Ad3Func() => Activity?.Call(gameVideo3);

    public void ExitCallBack() => Activity?.Call(gameVideo6);

    public void TimerAD() => Activity?.Call(gameVideo7);

    public void DeleteAllAD() => Activity?.Call(gameVideo8);

    public void IniVersion() => Activity?.Call(Version);

    /// <summary>Requests a rewarded video; the callback replaces any earlier one for that purpose.</summary>
    public void CallAdEvent(AndroidToolEnum type, Action? callBack)
    {
        actions[type] = callBack;
        Ad1Func(type);
    }

    public void RemoveEvent(AndroidToolEnum type, Action callBack) => actions[type] -= callBack;

    /// <summary>The host's message that the video for the purpose with this number was watched.</summary>
    public void AdSuccessCallBack(string iStr)
    {
        var type = (AndroidToolEnum)int.Parse(iStr, CultureInfo.InvariantCulture);
        (actions[type] ?? throw new InvalidOperationException($"此委托没有数据{type}"))();
    }

    public void SetVersion(string channel) => World.Preferences.SetString(Keys.Channel, channel);

    public string GetVersion() => World.Preferences.GetString(Keys.Channel);

    /// <summary>Shows the buttons that the stored channel offers.</summary>
    public void UpdateVersion(Widget kefu, Widget moregame)
    {
        moregame.Visible |= GetVersion() == "Oppo";
        kefu.Visible |= GetVersion() is "Vivo" or "Oppo";
    }

    protected override void OnCreate()
    {
        Object.OutlivesScene = true;
        World.Services.Set(this);
        InitData();
    }

    protected override void OnFrame()
    {
        if (lookup is not { IsDone: true })
            return;
        (GetjsonText, lookup) = (lookup.Text, null);
        ShieldAddress = GetjsonText is null || JsonData.Parse(GetjsonText) is not { } place
            || Names(place);
    }

    void InitData()
    {
        if (Activity?.LookupHost is { } host)
            lookup = new(new(host, "/getIp"), LookupTimeout);
    }

    /// <summary>
    /// Whether the province or the city may be read as the shielded province or a shielded city. It is kept out of the tick,
    /// which would otherwise make the closure of this question on every run.
    /// </summary>
    static bool Names(JsonData place) => ((string[])[ShieldedProvince, .. PinBiAddress]).Any(listed =>
        PlaceNames.Holds(place.Province, listed, Spellings[listed]) || PlaceNames.Holds(place.City, listed, Spellings[listed]));

    void Ad1Func(AndroidToolEnum type) => Activity?.Call(gameVideo1, Numerals.Of((int)type));

    void Native()
    {
        Activity?.Call(gameVideo2);
        if (!ShieldAddress)
            ShowBanner();
    }
}
