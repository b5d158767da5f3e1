/*
 * Spreads one attack over three clip events, each firing Thorn or a copy of it, and leaves other
 * events to the base class.
 */
namespace Hedgerow.Game;

/// <summary>The thorn shooter: three piercing thorns an attack, each lower than the last.</summary>
public sealed class AI_荆棘射手ai : Shooter
{
    static readonly Launch Thorn = new(Speed: 15, Height: 0.9f) { Hits = 4, Lifetime = 1 };

    protected override float ReloadJitter => 0;

    protected override void Needs(RigNeeds rig) => rig.Clip("stand0").Clip("attack0", "ATTACK1", "ATTACK2", "ATTACK3", "ATTACK_END");

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ATTACK1": Fire(Thorn); break;
            // The copies change height alone, from 0.9 to 0.75 and then 0.6; speed, hits and
            // lifetime stay as in Thorn.
            case "ATTACK2": Fire(Thorn with { Height = 0.75f }); break;
            case "ATTACK3": Fire(Thorn with { Height = 0.6f }); break;
            default: base.响应_事件响应(name); break;
        }
    }
}
