namespace Hedgerow.Game;

/// <summary>The king mushroom: arrives with a guard on each free side, and strengthens every mushroom on the field.</summary>
public sealed class AI_国王菇ai : Pulser
{
    const float Seconds = 10;

    /// <summary>From its feet into the cells to the right, to the left, below and above.</summary>
    static readonly Vector2[] Probes = [new(2.5f, 0), new(-2.5f, 0), new(0, -2), new(0, 3)];
    static readonly Vector2 ProbeSize = new(2, 0);

    [Effect] public required Template 物体_BUFF;
    [Unit] public required Template 物体_召唤物;

    protected override bool Sleeps => true;
    protected override UnitsInRows Candidates => Battle.AllRows;

    protected override void OnStart()
    {
        base.OnStart();
        if (IsRestored)
            return;
        foreach (var probe in Probes)
        {
            if (GroundCellAt(Position + probe) is { } cell)
                召唤(cell.Foot);
        }
    }

    protected override void Reload()
    {
        if (State != "sj")
            base.Reload();
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsOtherAlly(data) && data is { 种族_蘑菇: true, 种植判断_普通: true };

    protected override bool 判断_目标判断_范围(Data_单位主属性 data) => 判断_目标判断(data) && !data.特性_非实体单位;

    protected override void Bestow(Data_单位主属性 ally) => ally.Give(Status.国王菇BUFF, Seconds, 物体_BUFF);

    Data_地图格子? GroundCellAt(Vector2 point)
    {
        foreach (var found in World.Triggers.In(Rect.Around(point, ProbeSize), Tags.Cell))
        {
            if (found.Get<Data_地图格子>() is { 格子类型_地面可放置: true } cell)
                return cell;
        }
        return null;
    }

    void 召唤(Vector2 foot)
    {
        if (!World.IsSpotTaken(foot))
            Data_主属性.CreateAlly(物体_召唤物, foot);
    }
}
