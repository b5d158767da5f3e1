namespace Hedgerow.Game;

/// <summary>A zombie with one piece of armour, which wears in three looks, rings when struck, and goes with the head.</summary>
public abstract class ArmouredZombie : Zombie
{
    protected abstract ArmourPiece Armour { get; }

    public override void 事件响应_伤害(in Damage hit) => Clank(hit, Armour.Clank);

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Slot(Armour.Slot, 0, 1, 2);
    }

    protected override void 行动_生命值检测()
    {
        if (ShowArmourWear(Armour.Slot))
            LoseArmour();
        base.行动_生命值检测();
    }

    protected virtual void LoseArmour()
    {
        Play(音效_断肢);
        if (!IsRestored)
            Drop(Armour.Debris, Armour.DropHeight, Armour.DropAhead);
    }

    protected override void LoseHead(Limb head)
    {
        base.LoseHead(head);
        Data_主属性.防具_当前值 = 0;
    }
}
