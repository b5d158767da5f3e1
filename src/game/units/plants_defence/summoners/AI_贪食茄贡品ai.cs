namespace Hedgerow.Game;

/// <summary>The tribute: planted in the middle of eight others, it merges with them into the behemoth.</summary>
public sealed class AI_贪食茄贡品ai : PassivePlant
{
    const int Needed = 9;
    const float MergeReach = 4;

    public required SoundList 音效_召唤;
    [Unit] public required Template 物体_召唤物;
    [Effect] public required Template 物体_召唤特效;

    /// <summary>Whether its one chance to merge has passed. A restored tribute has had it already.</summary>
    bool 初始化;

    protected override UnitsInRows Candidates => Battle.RowsAround(Row);

    protected override void OnStart()
    {
        初始化 = IsRestored;
        base.OnStart();
    }

    protected override void OnFrame()
    {
        if (!初始化 && Row != 0)
        {
            初始化 = true;
            if (CountOfferings() >= Needed)
                Merge();
        }
        base.OnFrame();
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        IsAlly(data) && IsOffering(data) && GapTo(data) <= MergeReach * Size && data.IsWithinARowOf(Row);

    /// <summary>A tribute or a plant that ate one, unless another merge of this tick has already consumed it.</summary>
    static bool IsOffering(Data_单位主属性 unit) => (unit.标签 == "贪食茄贡品" || unit.状态_贪食茄贡品 > 0) && !unit.Object.IsDoomed;

    int CountOfferings()
    {
        var count = 0;
        foreach (var unit in Candidates)
        {
            if (判断_目标判断(unit))
                count++;
        }
        return count;
    }

    void Merge()
    {
        Play(音效_召唤);
        World.Create(物体_召唤特效, Position);
        Data_主属性.CreateAlly(物体_召唤物, Position);
        foreach (var unit in Candidates)
        {
            if (判断_目标判断(unit))
                unit.Object.Destroy();
        }
    }
}
