namespace Hedgerow.Game;

/// <summary>The charm mushroom: the first to bite it while it is awake joins its side and turns round.</summary>
public sealed class AI_魅惑菇ai : PassivePlant
{
    public required SoundList 音效_魅惑, 音效_攻击;

    bool 魅惑;

    protected override bool Sleeps => true;

    public override void 事件响应_伤害(in Damage hit)
    {
        if (State != "stand" || 魅惑 || !hit.Kind.IsBite || hit.AttackingUnit is not { 特性_免疫食物中毒: false } biter)
            return;
        Play(音效_攻击);
        Play(音效_魅惑);
        biter.Give(Status.魅惑, 1);
        (biter.判断_阵营, biter.判断_前进方向) = (Data_主属性.判断_阵营, Data_主属性.判断_前进方向);
        魅惑 = true;
        Object.Destroy();
    }
}
