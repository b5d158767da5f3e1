namespace Hedgerow.Game;

/// <summary>A melee plant that counts its allies at every scan and wears the count on a badge. The record turns it into strength.</summary>
public abstract class PackFighter : MeleePlant
{
    int shown = -1;

    /// <summary>The rows in which it looks for allies.</summary>
    protected virtual UnitsInRows Neighbours => Battle.RowsAround(Row);

    /// <summary>The status field that holds the count.</summary>
    protected abstract ref float Stacks { get; }

    Sprite 状态标识 => field ??= Object.Require<Sprite>();
    WorldText 状态数字 => field ??= Object.Require<WorldText>();

    /// <summary>Whether another living, detectable unit of its side is one of those it counts.</summary>
    protected abstract bool Counts(Data_单位主属性 ally);

    protected override void 行动_目标集判断()
    {
        if (Row == 0)
            return;
        base.行动_目标集判断();
        var count = 0;
        foreach (var unit in Neighbours)
        {
            if (IsOtherAlly(unit) && Counts(unit))
                count++;
        }
        Stacks = count;
        if (count == shown)
            return;
        shown = count;
        状态数字.Text = Numerals.Of(count);
    }

    protected override void 行动_层更新()
    {
        base.行动_层更新();
        状态标识.SortingOrder = 状态数字.SortingOrder = Rig.SortingOrder;
    }
}
