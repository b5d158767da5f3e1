namespace Hedgerow.Game;

/// <summary>A plant that fights at close quarters, and picks the nearest enemy ahead rather than the first.</summary>
public abstract class MeleePlant : Plant
{
    const float TapRadius = 1;

    protected static readonly DamageKind BiteKind = new(切割, 物理, 啃食近战);

    public required SoundList 音效_攻击;

    protected override bool TakesFirstTarget => false;

    /// <summary>Whether the player tapped its feet in this tick, with no card in hand.</summary>
    protected bool IsTapped => Mannger_UI管理器.GetMannger.BareTap is { } tap && Vector2.Distance(tap, Position) < TapRadius;

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        IsEnemy(data, Reaches) && IsAhead(data) && GapAlongRowTo(data) <= Reach && data.判断_行 == Row
        && (Target is not { } target || target == data || GapAlongRowTo(data) < GapAlongRowTo(target));

    /// <summary>It keeps its eye on the nearest enemy even while it reloads.</summary>
    protected override void 行动_目标集判断()
    {
        if (Row != 0)
            Scan(TakesFirstTarget);
    }

    protected override void 响应_事件响应(string name)
    {
        // The end of the clip must not undo a state that was entered during the attack, such as chewing or fleeing.
        if (name != "ATTACK_END" || State == "attack")
            base.响应_事件响应(name);
    }

    protected override void Attack()
    {
        RestartReload();
        if (Target is not { } target)
            return;
        Play(音效_攻击);
        Strike(target);
    }

    protected virtual void Strike(Data_单位主属性 target) => Hit(target, Power, BiteKind);
}
