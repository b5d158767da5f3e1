/*
 * Gives a Zombie a 路障 armour piece that falls from 2.4 up.
 */
namespace Hedgerow.Game;

/// <summary>The cone zombie.</summary>
public sealed class AI_路障僵尸ai : Zombie
{
    [Debris] public required Template 掉落物_路障;
    public required SoundList 音效_路障;

    protected override ArmourPiece? Armour => new("路障", 掉落物_路障, 音效_路障, DropHeight: 2.4f);
}
