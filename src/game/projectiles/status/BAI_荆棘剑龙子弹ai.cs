namespace Hedgerow.Game;

/// <summary>The thorn stegosaurus's spike: leaves its victim open to piercing damage.</summary>
public sealed class BAI_荆棘剑龙子弹ai() : Barb(Status.荆棘剑龙BUFF)
{
    protected override bool StopsWhenBlocked => false;
}
