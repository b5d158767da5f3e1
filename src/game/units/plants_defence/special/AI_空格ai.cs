namespace Hedgerow.Game;

/// <summary>The blank cell: a placeholder with no record, which lasts as long as its owner.</summary>
public sealed class AI_空格ai : Component
{
    public SceneObject? 主人;

    protected override void OnFrame()
    {
        if (!主人.Exists())
            Object.Destroy();
    }
}
