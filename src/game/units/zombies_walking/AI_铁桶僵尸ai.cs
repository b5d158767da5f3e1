/*
 * Gives a Zombie a 铁桶 armour piece that falls from 2.4 up.
 */
namespace Hedgerow.Game;

/// <summary>The bucket zombie.</summary>
public sealed class AI_铁桶僵尸ai : Zombie
{
    [Debris] public required Template 掉落物_铁桶;
    public required SoundList 音效_铁桶;

    protected override ArmourPiece? Armour => new("铁桶", 掉落物_铁桶, 音效_铁桶, DropHeight: 2.4f);
}
