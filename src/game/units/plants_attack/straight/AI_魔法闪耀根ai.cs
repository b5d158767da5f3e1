namespace Hedgerow.Game;

/// <summary>The magic shining root: fires fast stars. It can only be planted among other magic plants.</summary>
public sealed class AI_魔法闪耀根ai : Shooter
{
    protected override void Attack() => Fire(new(Speed: 18, Height: 1.4f));
}
