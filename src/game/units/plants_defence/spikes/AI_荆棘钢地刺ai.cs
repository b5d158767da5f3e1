namespace Hedgerow.Game;

/// <summary>The thorn steel spikes: outlast tyres, weaken whatever they stab, and answer a melee blow with a far harder stab.</summary>
public sealed class AI_荆棘钢地刺ai : SpikeTrap
{
    const float WeakeningSeconds = 5, CounterFactor = 25;

    static readonly string[] Spikes = ["左刺1", "中刺1", "右刺1"];

    [Effect] public required Template 物体_BUFF;

    protected override bool BreaksOnTyres => false;

    public override void 事件响应_伤害(in Damage hit)
    {
        if (hit.Kind.弹药类型 == 常规近战 && hit.AttackingUnit is { } attacker)
            Hit(attacker, Power * CounterFactor, Stabbing);
        base.事件响应_伤害(hit);
    }

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        Array.ForEach(Spikes, slot => rig.Slot(slot, 0, 1, 2));
    }

    protected override void 行动_生命值检测()
    {
        // The first spike shows the armour's wear, and the others follow it.
        ShowArmourWear(Spikes[0]);
        foreach (var slot in Spikes.AsSpan(1))
            Rig.Show(slot, Rig.DisplayOf(Spikes[0]));
        base.行动_生命值检测();
    }

    protected override void Stab(Data_单位主属性 victim)
    {
        base.Stab(victim);
        victim.Give(Status.钢地刺BUFF, WeakeningSeconds, 物体_BUFF);
    }
}
