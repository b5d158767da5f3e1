namespace Hedgerow.Game;

/// <summary>
/// The units of one row. It also keeps them sifted by side, so that a zombie's scan need not walk the whole crowd it
/// stands in, which would make a tick's cost grow with the square of the crowd.
/// </summary>
sealed class RowList
{
    readonly List<Data_单位主属性> plants = [], zombies = [];
    bool isSifted;

    public List<Data_单位主属性> Units { get; } = [];

    public void Add(Data_单位主属性 unit)
    {
        if (!Units.Contains(unit))
            Units.Add(unit);
        isSifted = false;
    }

    public void Remove(Data_单位主属性 unit)
    {
        Units.Remove(unit);
        isSifted = false;
    }

    public void NoteSideChange() => isSifted = false;

    /// <summary>Makes room in advance, so that joining a row allocates nothing.</summary>
    public void Reserve(int count)
    {
        Units.EnsureCapacity(count);
        zombies.EnsureCapacity(count);
        plants.EnsureCapacity(count);
    }

    /// <summary>In row order; it may still hold destroyed units.</summary>
    public List<Data_单位主属性> OpponentsOf(int side)
    {
        if (!isSifted)
        {
            zombies.Clear();
            plants.Clear();
            foreach (var unit in Units)
                (unit.判断_阵营 == Side.Plants ? plants : zombies).Add(unit);
            isSifted = true;
        }
        return side == Side.Plants ? zombies : plants;
    }
}
