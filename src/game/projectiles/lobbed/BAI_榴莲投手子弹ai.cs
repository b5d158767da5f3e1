namespace Hedgerow.Game;

/// <summary>The durian: its splash does no damage, but poisons every living thing.</summary>
public sealed class BAI_榴莲投手子弹ai : LobbedFruit
{
    const float PoisonSeconds = 5;

    protected override void Splash(Data_单位主属性 unit) => Afflict(unit, direct: false);

    protected override void Afflict(Data_单位主属性 unit, bool direct)
    {
        if (unit.判断_生物)
            unit.Give(Status.榴莲毒素, PoisonSeconds);
    }
}
