namespace Hedgerow.Game;

/// <summary>A page of text for the player, named by its title.</summary>
[Kind("page", NameShown = true)]
public sealed class Page : Asset
{
    public const string Privacy = "隐私说明";

    public required string Text;

    protected override void Complete(Binder binder) => RoomOf(Name).Judge(binder, this, nameof(Text), Text);

    /// <summary>
    /// Where the page is shown. The privacy text is shown as a page and in the privacy prompt, whose room is the smaller;
    /// a page that no panel names is held to a page's.
    /// </summary>
    static TextRoom RoomOf(string name) => name switch
    {
        Health.Notice => Health.NoticeText,
        Privacy => PrivacyPanel.Text,
        HealthPanel.Advice => HealthPanel.AdviceText,
        _ => Theme.PageText,
    };
}
