namespace Hedgerow.Game;

/// <summary>The spawn points of one route, dealt out at random without repeats until all have been used.</summary>
public sealed class Route(List<SpawnPoint> 出怪点配置)
{
    readonly List<SpawnPoint> 出怪点 = [.. 出怪点配置];

    public bool IsEmpty => 出怪点配置.Count == 0;

    public void 重置出怪点()
    {
        出怪点.Clear();
        出怪点.AddRange(出怪点配置);
    }

    public SpawnPoint Take(Rng random)
    {
        var index = random.Int(0, 出怪点.Count);
        var point = 出怪点[index];
        出怪点.RemoveAt(index);
        if (出怪点.Count == 0)
            重置出怪点();
        return point;
    }
}
