namespace Hedgerow.Game;

/// <summary>The split-pod pea: shoots ahead and behind, so an enemy on either side sets it off.</summary>
public sealed class AI_裂荚豌豆ai : Shooter
{
    static readonly Launch Pea = new(Speed: 12, Height: 1.2f) { KnowsRow = true };

    protected override bool AimsAheadOnly => false;

    protected override void Needs(RigNeeds rig) => rig.Clip("stand0").Clip("attack0", "ATTACK", "ATTACK_H", "ATTACK_END");

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ATTACK": Fire(Pea); break;
            case "ATTACK_H": Fire(Pea with { Backwards = true }); break;
            default: base.响应_事件响应(name); break;
        }
    }
}
