/*
 * Gives VolatileShooter its muzzle height; firing and death blast are inherited.
 */
namespace Hedgerow.Game;

/// <summary>The volatile pea.</summary>
public sealed class AI_燃爆豌豆ai : VolatileShooter
{
    protected override float MuzzleHeight => 1.2f;
}
