namespace Hedgerow.Game;

/// <summary>A shot that leaves a status on its victim, shown by a badge above its head.</summary>
public abstract class MarkingShot : Projectile
{
    const float StatusSeconds = 5, BadgeGap = 0.5f;

    [Effect] public required Template 物体_BUFF;

    protected void Mark(Data_单位主属性 unit, Status status) => unit.Give(status, StatusSeconds, 物体_BUFF, unit.Top + BadgeGap);
}
