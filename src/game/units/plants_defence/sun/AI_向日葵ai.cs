/*
 * Throws one sun worth 25 on each attack, through Produce.
 */
namespace Hedgerow.Game;

/// <summary>The sunflower.</summary>
public sealed class AI_向日葵ai : SunProducer
{
    protected override void Attack() => Produce(new(Value: 25));
}
