namespace Hedgerow.Game;

/// <summary>The demon melon: curses what it hits and, more briefly, what it splashes.</summary>
public sealed class BAI_恶魔西瓜投手子弹ai : LobbedFruit
{
    const float HitCurseSeconds = 3, SplashCurseSeconds = 2;

    [Effect] public required Template 物体_BUFF;

    protected override void Afflict(Data_单位主属性 unit, bool direct)
    {
        var seconds = direct ? HitCurseSeconds : SplashCurseSeconds;
        if (unit.特性_非实体单位)
            unit.Give(Status.恶魔坚果墙诅咒, seconds);
        else
            unit.Give(Status.恶魔坚果墙诅咒, seconds, 物体_BUFF);
    }
}
