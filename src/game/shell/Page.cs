namespace Hedgerow.Game;

/// <summary>A page of text for the player, named by its title.</summary>
[Kind("page")]
public sealed class Page : Asset
{
    public const string Privacy = "隐私说明";

    public required string Text;

    protected override void Complete(Binder binder) => Theme.PageText.Judge(binder, this, nameof(Text), Text);
}
