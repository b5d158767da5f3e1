/*
 * Splits the attack in two: "ATTACK_PLAY" restarts the reload and plays the sound, while Attack
 * deals the damage through AffectAll.
 */
namespace Hedgerow.Game;

/// <summary>The bellows grass: blows fire both ways along its row, which also thaws it.</summary>
public sealed class AI_鼓风草ai : AreaAttacker
{
    static readonly DamageKind Blast = new(元素, 火焰, 范围伤害);

    protected override bool AimsAheadOnly => false;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("attack0", "ATTACK_PLAY");
    }

    /// <summary>
    /// Replaces the inherited Attack without calling it, since that would restart the reload and
    /// play the sound a second time.
    /// </summary>
    protected override void Attack()
    {
        Data_主属性.Thaw();
        AffectAll();
    }

    protected override void Affect(Data_单位主属性 unit) => HitRoundArmour(unit, Power, Blast, getsRound: unit.ArmourLeavesGaps);

    protected override void 响应_事件响应(string name)
    {
        if (name == "ATTACK_PLAY")
        {
            RestartReload();
            Play(音效_攻击);
        }
        else
        {
            base.响应_事件响应(name);
        }
    }
}
