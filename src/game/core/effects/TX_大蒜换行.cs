namespace Hedgerow.Game;

/// <summary>The garlic's row change: the biter stands stunned, then sidles into a neighbouring row.</summary>
public sealed class TX_大蒜换行 : BattleComponent
{
    /// <summary>The biter's garlic count falls at this rate; the stun lasts until it is down to <see cref="StunEndsAt"/>.</summary>
    const float Recovery = 0.4f, StunEndsAt = 0.3f;
    const float SidleSpeed = 5, SnapSpeed = 4;

    public required SoundList 音效_大蒜;
    public Data_单位主属性? 目标;

    /// <summary>Where the biter stood; if it is moved from there while stunned, the change is off.</summary>
    public Vector2 位置;
    public float 目标Y;

    protected override void OnStart()
    {
        var (above, below) = (LineAt(Y + 3), LineAt(Y - 2));
        if (above is { } up && below is { } down)
            目标Y = Random.Int(0, 2) == 0 ? up : down;
        else
            目标Y = above ?? below ?? Y;
    }

    protected override void OnFrame()
    {
        if (!目标.Exists() || 目标.状态_大蒜 <= 0)
        {
            目标?.RejoinRow();
            Object.Destroy();
            return;
        }
        目标.状态_大蒜 -= GameTime * Recovery;
        if (目标.状态_大蒜 > StunEndsAt)
            return;
        if (目标.状态_大蒜晕眩 > 0)
            EndStun(目标);
        if (!目标.IsAlive || 目标.状态_大蒜 <= 0)
            return;
        if (目标.Y < 目标Y)
            Sidle(目标, 1);
        if (目标.Y > 目标Y)
            Sidle(目标, -1);
    }

    float? LineAt(float y) => World.Triggers.At(new(X, y), Tags.Cell).First()?.Position.Y - 0.8f;

    void EndStun(Data_单位主属性 unit)
    {
        unit.状态_大蒜晕眩 = 0;
        if (unit.Position != 位置)
        {
            unit.状态_大蒜 = 0;
            return;
        }
        Play(音效_大蒜);
        unit.LeaveRow();
    }

    void Sidle(Data_单位主属性 unit, int direction)
    {
        unit.Object.Position.Y += direction * SidleSpeed * GameTime;
        if (Math.Abs(unit.Y - 目标Y) <= SnapSpeed * GameTime)
            unit.Object.Position.Y = 目标Y;
    }
}
