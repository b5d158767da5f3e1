/*
 * Adds up chewing time on the biter itself, and at 0.6 seconds hands it to a row-change effect.
 */
namespace Hedgerow.Game;

/// <summary>The garlic: sends a zombie that has chewed it for a moment into another row.</summary>
public sealed class AI_大蒜ai : Wall
{
    const float ChewingSeconds = 0.6f;

    [Effect] public required Template 特效_大蒜;

    protected override string[] WearSlots { get; } = ["身体", "嘴"];

    /// <summary>
    /// The base is not called, so a bite does not freeze the clip.
    /// </summary>
    public override void 事件响应_伤害(in Damage hit)
    {
        if (!hit.Kind.IsBite || hit.AttackingUnit is not { 特性_可被大蒜换行: true, 状态_大蒜晕眩: <= 0 } biter)
            return;
        // With ticks of 0.02 seconds, the threshold takes about 30 bites.
        biter.状态_大蒜 += GameTime;
        if (biter.状态_大蒜 < ChewingSeconds)
            return;
        (biter.状态_大蒜, biter.状态_大蒜晕眩) = (ChewingSeconds, 1);
        var change = World.Create<TX_大蒜换行>(特效_大蒜, new(X, biter.Y));
        (change.目标, change.位置) = (biter, biter.Position);
    }

    protected override void UpdateLook()
    {
        if (!Data_主属性.IsBeaten)
            base.UpdateLook();
    }
}
