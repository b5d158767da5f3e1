namespace Hedgerow.Game;

/// <summary>The magic lemon: its slices leave the victim open to magic.</summary>
public sealed class AI_魔法柠檬ai : Shooter
{
    protected override void Attack() => Fire(new(Speed: 12, Height: 0.5f));
}
