namespace Hedgerow.Game;

/// <summary>The health notice, shown for a moment on the way to the main menu.</summary>
public sealed class HealthPanel : Component, IAsksForContent
{
    const float Seconds = 2;
    public const string Advice = "健康游戏忠告";

    public static readonly TextRoom AdviceText = new(700, 28, 4, "on the health notice");

    public static void Build(World world) => world.Create("HealthPanel").Add(new HealthPanel());

    /// <summary>The picture for an age limit.</summary>
    public static string AgePicture(int limit) => $"AgeLimit/age{(limit is 8 or 12 ? limit : 16)}";

    public static void ContentAskedFor(ContentNeeds content) => content.Asset<Page>(Advice).Picture(AgePicture(8), AgePicture(12), AgePicture(16));

    protected override void OnStart()
    {
        TitlePicture.Show(World, withCast: false);
        var advice = World.Content.Get<Page>(Advice);
        var (shade, sheet) = World.Ui.Root.AddDialog(advice.Name, 780, 400);
        shade.Visible = true;
        sheet.AddText(advice.Text, new(40, 56, AdviceText.Width, 180), AdviceText.Size);
        sheet.AddPicture(AgePicture(AdManager.Instance.AgeLimit), new(46, 256, 100, 112));
        sheet.AddText($"{AdManager.Owner}\n{AdManager.License}", new(166, 256, 580, 112), 18, Label.Anchor.Left);
        After(Seconds, LoadScene);
    }

    void LoadScene() => World.Scenes.Load(SceneNames.MainMenu);
}
