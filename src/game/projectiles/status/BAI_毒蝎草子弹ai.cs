namespace Hedgerow.Game;

/// <summary>The scorpion weed's sting: its poison bursts when the victim is beaten.</summary>
public sealed class BAI_毒蝎草子弹ai() : Barb(Status.毒蝎草毒素)
{
    protected override bool StopsWhenBlocked => true;
}
