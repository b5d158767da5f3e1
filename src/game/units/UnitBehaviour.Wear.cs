namespace Hedgerow.Game;

// How a unit shows the damage it has taken.
public abstract partial class UnitBehaviour
{
    /// <summary>The shares of health or armour at which a look changes.</summary>
    protected const float Worn = 0.66f, BadlyWorn = 0.33f;

    /// <summary>How damaged the unit looks; what the numbers mean is up to each family.</summary>
    protected int Stage { get => Data_主属性.生命值_临界状态; set => Data_主属性.生命值_临界状态 = value; }

    /// <summary>The look that its health calls for: 0 whole, 1 worn, 2 badly worn.</summary>
    protected int WearByHealth => Health > Data_主属性.Threshold(Worn) ? 0 : Health > Data_主属性.Threshold(BadlyWorn) ? 1 : 2;

    /// <summary>Drops debris from a height in the unit's own size, and <paramref name="ahead"/> world units in front of it.</summary>
    protected void Drop(Template debris, float height, float ahead = 0)
    {
        var piece = World.Create<Data_掉落物主属性>(debris, Position);
        piece.图像.Scale = new(Size * Facing, Size);
        piece.图像.Offset = new(ahead * Facing, Data_主属性.判断_高度 + Size * height);
        (piece.Y落点, piece.尺寸) = (Y, Size);
    }

    /// <summary>Shows the armour's wear in the slot's displays 1 and 2, then hides it; true in the frame in which it goes.</summary>
    protected bool ShowArmourWear(string slot)
    {
        var unit = Data_主属性;
        if (unit.防具_临界状态 == 0 && unit.防具_当前值 <= unit.防具_上限值 * Worn)
            Rig.Show(slot, unit.防具_临界状态 = 1);
        if (unit.防具_临界状态 == 1 && unit.防具_当前值 <= unit.防具_上限值 * BadlyWorn)
            Rig.Show(slot, unit.防具_临界状态 = 2);
        if (unit.防具_临界状态 != 2 || unit.防具_当前值 > 0)
            return false;
        unit.防具_临界状态 = 3;
        Rig.Show(slot, -1);
        return true;
    }

    /// <summary>Rings the armour, if it still holds and the hit is of a kind that rings.</summary>
    protected void Clank(in Damage hit, SoundList sound)
    {
        if (hit.Kind.Clanks && Data_主属性.防具_当前值 > 0)
            Play(sound);
    }
}
