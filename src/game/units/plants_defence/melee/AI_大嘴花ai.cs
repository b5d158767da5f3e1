namespace Hedgerow.Game;

/// <summary>The big-mouth flower: swallows an enemy whole and chews it for a long time. What it cannot swallow it bites.</summary>
public sealed class AI_大嘴花ai : MeleePlant
{
    const string Chewing = "jj", Gulping = "jj_end";

    /// <summary>By body size; anything bigger does not fit.</summary>
    static readonly float[] ChewSeconds = [8, 16, 32];

    public required SoundList 音效_咀嚼, 音效_吞噬;

    protected override float? AnimationRate => State is Chewing or Gulping ? AttackPace * Wobble() : base.AnimationRate;

    /// <summary>Its reload timer is the chew clock: a swallow sets it back, and it runs only while the flower chews.</summary>
    bool IsMouthFull => !IsReloaded;

    protected override void Needs(RigNeeds rig) =>
        rig.Clip("stand0").Clip("attack0", "ATTACK", "ATTACK_TS", "ATTACK_END").Clip("jj0").Clip("jj_end0", "JJ_END");

    protected override void 行动_状态机()
    {
        base.行动_状态机();

        // An attack cut short after the swallow never reaches its "ATTACK_TS".
        if (State == "stand" && IsMouthFull)
            State = Chewing;
    }

    protected override void Reload()
    {
        if (State != Chewing)
            return;
        if (IsMouthFull)
            base.Reload();
        else
            State = Gulping;
    }

    protected override void 行动_目标集判断()
    {
        if (!IsMouthFull)
            base.行动_目标集判断();
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ATTACK_TS" when IsMouthFull: State = Chewing; break;
            case "JJ_END": State = "stand"; break;
            case "ATTACK_SOUND": Play(音效_攻击); break;
            case "JJ_SOUND": Play(音效_咀嚼); break;
            case "TS_SOUND": Play(音效_吞噬); break;
            default: base.响应_事件响应(name); break;
        }
    }

    protected override void Attack()
    {
        if (Target is not { } target)
            return;
        if (target is { IsBeaten: false, 判断_体型: 0 or 1 or 2 })
        {
            Data_主属性.攻击_间隔 = Data_主属性.攻击_间隔上限 - ChewSeconds[target.判断_体型];
            target.Object.Destroy();
        }
        else
        {
            Hit(target, Power, BiteKind);
        }
    }
}
