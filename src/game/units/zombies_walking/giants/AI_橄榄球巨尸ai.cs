namespace Hedgerow.Game;

/// <summary>The football giant: wears a helmet, and rages when it breaks.</summary>
public sealed class AI_橄榄球巨尸ai : Giant
{
    const float RageSeconds = 10;

    public required Template 掉落物_头盔;
    public required SoundList 音效_头盔;

    protected override float? AnimationRate => State == "walk" ? MovePace / Size * Random.Range(0.7f, 0.9f) : base.AnimationRate;

    public override void 事件响应_伤害(in Damage hit) => Clank(hit, 音效_头盔);

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Slot("头盔", 0, 1, 2);
    }

    protected override void 行动_生命值检测()
    {
        if (ShowArmourWear("头盔"))
            LoseHelmet();
        base.行动_生命值检测();
    }

    protected override void LoseHead()
    {
        base.LoseHead();
        Data_主属性.防具_当前值 = 0;
    }

    void LoseHelmet()
    {
        Play(音效_断肢);
        if (IsRestored)
            return;
        Drop(掉落物_头盔, height: 3.8f);
        Data_主属性.状态_橄榄球巨尸狂暴 = RageSeconds;
    }
}
