namespace Hedgerow.Game;

/// <summary>The pea shooter: one pea for each "ATTACK" of its clip. The double and the ice pea are templates of it.</summary>
public sealed class AI_豌豆射手ai : Shooter
{
    internal static readonly Launch Pea = new(Speed: 12, Height: 1.2f) { KnowsRow = true, IgnoresDamageModifier = true };

    protected override void Attack() => Fire(Pea);
}
