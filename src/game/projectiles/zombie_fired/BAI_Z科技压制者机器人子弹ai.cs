namespace Hedgerow.Game;

/// <summary>The suppressor robot's tack, which hurts but glances off whatever stops piercing shots.</summary>
public sealed class BAI_Z科技压制者机器人子弹ai : Projectile
{
    const string GlanceClip = "zd_tk";

    /// <summary>It has glanced off.</summary>
    bool 弹开;

    protected override DamageKind Kind => new(刺穿, 物理, 直线弹药);
    protected override string DeathClip => 弹开 ? GlanceClip : base.DeathClip;
    protected override float? DeathRate => 1.25f;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip(GlanceClip, "DEATH");
    }

    protected override void Strike(Data_单位主属性 unit)
    {
        Data_主属性.生命值_当前值--;
        Hit(unit, Power, Kind);
        if (unit.BlocksPiercing)
            (弹开, Data_主属性.生命值_当前值) = (true, 0);
        else
            Play(音效_攻击);
    }
}
