namespace Hedgerow.Game;

/// <summary>What a banner shows: words on a ribbon.</summary>
public sealed class Banner
{
    public required string Text;
    public required Picture Ribbon;
}
