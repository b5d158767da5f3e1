namespace Hedgerow.Game;

/// <summary>A spare privacy prompt that can be laid over any scene. Nothing opens it at present.</summary>
public sealed class PrivacyPanel : Component, IAsksForContent
{
    const string Prefab = "Prefab/UIPrefab/PrivacyPanel";

    public static readonly TextRoom Text = new(712, 19, 15, "in the privacy prompt");

    Widget panel = null!;

    public static void Show() => World.Current.Create<PrivacyPanel>(World.Current.Content.Get<Template>(Prefab)).Init();

    public static void ContentAskedFor(ContentNeeds content) => content.Template<PrivacyPanel>(Prefab).Asset<Page>(Page.Privacy);

    public void OnAgreeButtonClick()
    {
        PrefsManager.SetBool(Keys.SpareConsent, true);
        panel.Visible = false;
    }

    public void OnDisagreeButtonClick() => AdManager.Quit();

    void Init()
    {
        (panel, var sheet) = World.Ui.Root.AddDialog(Page.Privacy, 800, 560);
        panel.Visible = true;
        sheet.AddText(World.Content.Get<Page>(Page.Privacy).Text, new(44, 50, Text.Width, 410), Text.Size, Label.Anchor.TopLeft);
        sheet.AddButton("不同意", new(170, 474, 210, 56), OnDisagreeButtonClick, Theme.Red);
        sheet.AddButton("同意", new(420, 474, 210, 56), OnAgreeButtonClick);
    }
}
