namespace Hedgerow.Game;

/// <summary>A mushroom whose venom seeps round armour that leaves gaps. Its attack sound plays once for each unit hit.</summary>
public abstract class VenomMushroom : AreaAttacker
{
    static readonly DamageKind Venom = new(元素, 毒液, 直线弹药);

    protected override bool Sleeps => true;
    protected override float ReloadJitter => 0.05f;
    protected override SoundList? OpeningSound => null;

    protected override void Affect(Data_单位主属性 unit)
    {
        HitRoundArmour(unit, Power, Venom, getsRound: unit.ArmourLeavesGaps);
        Play(音效_攻击);
    }
}
