namespace Hedgerow.Game;

/// <summary>The ice pea: freezes what it hits, and puts out a friendly torch that it passes.</summary>
public sealed class BAI_寒冰豌豆子弹ai : PeaShot
{
    const float FreezeSeconds = 5;

    public required SoundList 音效_冰冻;

    protected override DamageKind Kind => new(钝伤, 物理, 直线弹药);
    protected override float? DeathRate => 1.5f;

    protected override void Strike(Data_单位主属性 unit)
    {
        base.Strike(unit);
        if (!unit.特性_免疫冰冻 && !ArmourInsulates(unit))
            Freeze(unit, FreezeSeconds, 音效_冰冻);
    }

    protected override void PassTorch(Data_单位主属性 torch)
    {
        if (!torch.防具_特性_免疫冰冻)
            Freeze(torch, FreezeSeconds, 音效_冰冻);
    }
}
