namespace Hedgerow.Game;

/// <summary>A plant that throws over what is in its way, at the nearest enemy; at an obstacle only if there is nothing else.</summary>
public abstract class Lobber : Shooter
{
    /// <summary>How far it throws when its target has gone during the wind-up.</summary>
    const float BlindThrow = 10;

    /// <summary>The height at which the shot leaves a plant of size 1.</summary>
    protected virtual float ReleaseHeight => 2.2f;

    protected override Kinds Reaches => Kinds.Upright | Kinds.飞行;
    protected override bool TakesFirstTarget => false;
    protected override float ReloadJitter => 0.2f;

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        base.判断_目标判断(data) && !data.判断_障碍物 && (Target is { 判断_障碍物: true } || IsNearest(data));

    protected override bool MayTarget(Data_单位主属性 unit) =>
        判断_目标判断(unit) || (Target is null or { 判断_障碍物: true } && 判断_目标判断_障碍物(unit));

    protected override void Attack() => Throw().判断_当前目标 = Target;

    /// <summary>Throws at where the target stands now, without telling the shot whom it is meant for.</summary>
    protected Data_子弹主属性 Throw()
    {
        var shot = Fire(new(Speed: 0, Height: ReleaseHeight * Size) { Ahead = 0, KnowsRow = true });
        shot.Object.Require<ArcingShot>().ThrowAt(Target?.X ?? X + Facing * BlindThrow);
        return shot;
    }

    bool 判断_目标判断_障碍物(Data_单位主属性 data) => base.判断_目标判断(data) && data.判断_障碍物 && IsNearest(data);
}
