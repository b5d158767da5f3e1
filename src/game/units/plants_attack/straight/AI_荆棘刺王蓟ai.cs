/*
 * Answers two events of one attack clip with a volley each: ATTACK1 and ATTACK2 pass their own
 * preset to FireFan, and other events go on to the base class.
 */
namespace Hedgerow.Game;

/// <summary>The thorn king thistle: two fans of three thorns an attack, the first from behind its back.</summary>
public sealed class AI_荆棘刺王蓟ai : Shooter
{
    const float Spread = 0.3f;

    static readonly Launch FromBehind = new(Speed: 15, Height: 0.9f) { Hits = 3, Lifetime = 0.7f, Ahead = -1 };
    static readonly Launch FromTheFront = new(Speed: 15, Height: 1.1f) { Hits = 3, Lifetime = 0.6f };

    protected override float ReloadJitter => 0;

    protected override void Needs(RigNeeds rig) => rig.Clip("stand0").Clip("attack0", "ATTACK1", "ATTACK2", "ATTACK_END");

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ATTACK1": FireFan(FromBehind); break;
            case "ATTACK2": FireFan(FromTheFront); break;
            default: base.响应_事件响应(name); break;
        }
    }

    void FireFan(in Launch thorn)
    {
        Fire(thorn);
        // The side thorns copy the whole preset and change only Drift, to 0.3 and -0.3, so an edit
        // to a preset reaches all three thorns.
        Shoot(物体_子弹, thorn with { Drift = Spread });
        Shoot(物体_子弹, thorn with { Drift = -Spread });
    }
}
