namespace Hedgerow.Game;

/// <summary>A plant that may leave its cell, and that keeps its eye on the nearest enemy even while it reloads.</summary>
public abstract class NimbleBiter : Plant
{
    protected static readonly DamageKind BiteKind = new(切割, 物理, 啃食近战);

    public required SoundList 音效_攻击;

    protected override void 行动_目标集判断() => Scan(stopAtFirst: false);

    protected override void Attack()
    {
        RestartReload();
        if (Target is not { } target)
            return;
        Play(音效_攻击);
        Bite(target);
    }

    protected virtual void Bite(Data_单位主属性 target) => Hit(target, Power, BiteKind);
}
