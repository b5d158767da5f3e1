namespace Hedgerow.Game;

/// <summary>A biter that also charges a spell, and drops whatever it is doing to cast it.</summary>
public abstract class Caster : Zombie
{
    protected internal override bool ActsWhenCharged => true;

    protected override float? AnimationRate => State == "spell" ? AttackPace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("spell0", "SPELL", "SPELL_END");
    }

    protected void BeginSpellIfCharged()
    {
        if (IsCharged && !Data_主属性.IsBeaten)
            State = "spell";
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "SPELL":
                Charge = 0;
                Cast();
                break;
            // Restarting lets a spell that is charged again at once play from its beginning.
            case "SPELL_END": Restart("stand"); break;
            default: base.响应_事件响应(name); break;
        }
    }

    protected abstract void Cast();
}
