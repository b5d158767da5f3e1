namespace Hedgerow.Game;

/// <summary>A shot that comes down in a straight line from a height, and strikes only what it meets low enough.</summary>
public abstract class DescendingShot : Projectile
{
    /// <summary>A shot aimed at its own starting point counts as having this far to go, so that it falls at a finite speed.</summary>
    const float LeastDistance = 0.01f;

    /// <summary>How far over a unit's head it still strikes.</summary>
    protected abstract float Headroom { get; }

    protected override Kinds Reaches => Kinds.AboveGround;
    protected override bool Spins => true;

    /// <summary>Sets its course, from its launch speed and height, so that it is at the given height when it reaches the point.</summary>
    public void AimAt(Vector2 point, float height)
    {
        var flightTime = Math.Max(Vector2.Distance(Position, point), LeastDistance) / Data_主属性.移动_移动速度;
        Data_主属性.移动_高度速度 = (height - Data_主属性.判断_高度) / flightTime;
        HeadFor(point);
        PointAt(point + new Vector2(0, height));
    }

    protected override void Fly()
    {
        base.Fly();
        Data_主属性.判断_高度 += Data_主属性.移动_高度速度 * GameTime;
        LandIfDown();
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) => base.判断_目标判断(data) && IsLevelWith(data, Headroom);

    protected void HeadFor(Vector2 point) =>
        Data_主属性.移动_方向 = Vector2.Distance(Position, point) > 0.00001f ? Vector2.Normalize(point - Position) : Vector2.Zero;

    /// <summary>Turns the picture, where it is seen in the air, towards a point.</summary>
    protected void PointAt(Vector2 point) =>
        Rig.Rotation = float.RadiansToDegrees(MathF.Atan2(point.Y - Y - Data_主属性.判断_高度, point.X - X));
}
