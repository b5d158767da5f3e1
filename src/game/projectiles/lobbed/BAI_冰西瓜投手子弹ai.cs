namespace Hedgerow.Game;

/// <summary>The ice melon: freezes what it hits and splashes, but neither follows nor splashes fliers.</summary>
public sealed class BAI_冰西瓜投手子弹ai : LobbedFruit
{
    const float FreezeSeconds = 5;

    public required SoundList 音效_冰冻;

    protected override Kinds Reaches => Kinds.NearTheGround;

    protected override void Afflict(Data_单位主属性 unit, bool direct)
    {
        var insulated = unit is { 防具_特性_免疫冰冻: true, 防具_当前值: > 0, 防具_特性_仅前端保护: false };
        if (!unit.特性_免疫冰冻 && !insulated)
            Freeze(unit, FreezeSeconds, 音效_冰冻);
    }
}
