namespace Hedgerow.Game;

/// <summary>The shield fern: its wear shows on its shield, which is armour and rings when struck.</summary>
public sealed class AI_大盾蕨ai : Wall
{
    public required SoundList 音效_铁桶;

    protected override string[] WearSlots { get; } = ["盾牌"];

    public override void 事件响应_伤害(in Damage hit) => Clank(hit, 音效_铁桶);

    protected override void UpdateLook() => ShowArmourWear(WearSlots[0]);
}
