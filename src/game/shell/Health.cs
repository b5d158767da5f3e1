namespace Hedgerow.Game;

/// <summary>The consent scene: asks once for the player's agreement, then leads on to the health notice.</summary>
public sealed class Health : Component, IAsksForContent
{
    const float SecondsToNextScene = 2;
    public const string Notice = "用户须知";

    public static readonly TextRoom NoticeText = new(540, 22, 4, "on the notice that asks for consent");

    Widget Privacy = null!, UserKnown = null!;

    /// <summary>Agrees from over the privacy text, which covers the notice.</summary>
    Button agreeOnPrivacy = null!;

    public static void Build(World world) => world.Create("Health").Add(new Health());

    public static void ContentAskedFor(ContentNeeds content) => content.Asset<Page>(Notice, Page.Privacy);

    public void Agree()
    {
        UserKnown.Visible = agreeOnPrivacy.Interactable = false;
        World.Preferences.SetInt(Keys.Consent, 1);
        After(SecondsToNextScene, LoadScene);
    }

    public void DisAgree()
    {
        AdManager.Quit();
        Tip.Show("不同意就不能开始游戏，关闭窗口即可退出。", UserKnown.Name);
    }

    public void Hide() => Privacy.Visible = true;

    public void HideClose() => Privacy.Visible = false;

    protected override void OnCreate()
    {
        TitlePicture.Show(World, withCast: false);
        TitlePicture.AddSign(World.Ui.Root, Ui.Screen.Centre - new Vector2(0, 60));
        AddNotice();
        agreeOnPrivacy = new() { Name = "同意", Text = "同意", Pressed = Agree, Skin = Theme.Green };
        Privacy = World.Ui.Root.AddPage(World.Content.Get<Page>(Page.Privacy), HideClose, agreeOnPrivacy);

        AdManager.Instance.InitData();
        if (World.Preferences.GetInt(Keys.Consent) != 0)
            Agree();
    }

    protected override void OnStart() => AdManager.Instance.InitData();

    void LoadScene() => World.Scenes.Load(1);

    void AddNotice()
    {
        var notice = World.Content.Get<Page>(Notice);
        (UserKnown, var sheet) = World.Ui.Root.AddDialog(notice.Name, 640, 400);
        UserKnown.Visible = true;
        sheet.AddText(notice.Text, new(50, 44, NoticeText.Width, 120), NoticeText.Size, Label.Anchor.TopLeft);
        sheet.AddButton("阅读隐私说明", new(210, 236, 220, 48), Hide, Theme.Blue, 20);
        sheet.AddButton("不同意", new(90, 304, 210, 62), DisAgree, Theme.Red, 26);
        sheet.AddButton("同意", new(340, 304, 210, 62), Agree, Theme.Green, 26);
    }
}
