namespace Hedgerow.Game;

/// <summary>The cherry bomb: blasts its own row and the two beside it.</summary>
public sealed class AI_樱桃炸弹ai : InstantPlant
{
    protected override void Attack()
    {
        ShakeCamera(0.2f);
        base.Attack();
        Blast(Battle.RowsAround(Row));
    }
}
