namespace Hedgerow.Game;

/// <summary>The volatile gear pea: now and then it jams instead of firing, and then has to reload from empty.</summary>
public sealed class AI_燃爆机关豌豆ai : VolatileShooter
{
    const int AttacksPerJam = 20;

    protected override float MuzzleHeight => 1.45f;
    protected override float? AnimationRate => State == "attack_cw" ? AttackPace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("attack_cw0", "ATTACK_CW_END");
    }

    protected override void Attack()
    {
        if (Random.Int(0, AttacksPerJam) != 0)
        {
            base.Attack();
            return;
        }
        State = "attack_cw";
        Play(音效_死亡);
    }

    protected override void 响应_事件响应(string name)
    {
        if (name == "ATTACK_CW_END")
            (State, Data_主属性.攻击_间隔) = ("stand", 0);
        base.响应_事件响应(name);
    }
}
