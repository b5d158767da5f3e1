namespace Hedgerow.Game;

/// <summary>
/// The units of some rows, in list order and without the destroyed, for one <c>foreach</c>. It walks a borrowed copy, so
/// the rows may change meanwhile and nothing is allocated.
/// </summary>
public readonly struct UnitsInRows(Mannger_游戏管理器 battle, int rows, int? opposing = null)
{
    /// <summary>Row numbers are packed into the digits of one octal number, the first lowest.</summary>
    const int BitsPerRow = 3, RowMask = 0b111;

    public static UnitsInRows Of(Mannger_游戏管理器 battle, params ReadOnlySpan<int> rows)
    {
        var packed = 0;
        for (var i = rows.Length - 1; i >= 0; i--)
        {
            if (battle.ListOf(rows[i]) is not null)
                packed = (packed << BitsPerRow) | rows[i];
        }
        return new(battle, packed);
    }

    /// <summary>Only those that are not of the side.</summary>
    public UnitsInRows Opposing(int side) => new(battle, rows, side);

    public Enumerator GetEnumerator()
    {
        var copy = battle.SpareLists.TryPop(out var spare) ? spare : [];
        for (var left = rows; left != 0; left >>= BitsPerRow)
        {
            var row = battle.ListOf(left & RowMask)!;
            copy.AddRange(opposing is { } side ? row.OpponentsOf(side) : row.Units);
        }
        return new(battle, copy);
    }

    /// <summary>How many have the tag, whatever their side or health.</summary>
    public int CountTagged(string tag)
    {
        var count = 0;
        foreach (var unit in this)
        {
            if (unit.标签 == tag)
                count++;
        }
        return count;
    }

    public struct Enumerator(Mannger_游戏管理器 battle, List<Data_单位主属性> units) : IDisposable
    {
        int index = -1;

        public readonly Data_单位主属性 Current => units[index];

        public bool MoveNext()
        {
            while (++index < units.Count)
            {
                if (units[index].Exists())
                    return true;
            }
            return false;
        }

        public readonly void Dispose()
        {
            units.Clear();
            battle.SpareLists.Push(units);
        }
    }
}
