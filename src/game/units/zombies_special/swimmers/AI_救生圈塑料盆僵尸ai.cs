namespace Hedgerow.Game;

/// <summary>The swim-ring zombie with a plastic basin for a helmet.</summary>
public sealed class AI_救生圈塑料盆僵尸ai : Swimmer
{
    [Debris] public required Template 掉落物_盆;
    public required SoundList 音效_盆;

    protected override ArmourPiece? Armour => new("盆", 掉落物_盆, 音效_盆, DropHeight: 2.4f);
}
