namespace Hedgerow.Game;

/// <summary>The boss's missile. It homes if it is given a target, and goes off with a bang whether or not it has struck.</summary>
public sealed class BAI_根除者导弹ai : DescendingShot
{
    protected override DamageKind Kind => new(爆炸, 物理, 直线弹药);
    protected override float Headroom => 3;
    protected override string IdleClip => "dd_stand";
    protected override string DeathClip => "dd_death";

    protected override void Fly()
    {
        var target = Data_主属性.判断_当前目标;
        if (target.Exists())
            HeadFor(target.Position);
        base.Fly();
        if (target.Exists())
            PointAt(target.Position);
    }

    protected override void Strike(Data_单位主属性 unit)
    {
        Data_主属性.生命值_当前值--;
        Hit(unit, Power, Kind);
    }

    protected override void EndFlight()
    {
        Play(音效_攻击);
        ShakeCamera(0.05f);
        base.EndFlight();
    }
}
