/*
 * Carries out each leap through a scan, clip events and frame updates that share 跳跃位置 and 跳跃速率. A
 * scan that finds no target in the present row picks a landing spot and restarts the jump clip.
 * JUMP1 takes the dog out of its row, Fly then moves it along Y, and TouchDown puts it on the spot
 * and back into a row. The home row and place don't follow the leaps, so the neighbouring rows are
 * counted from home.
 */
namespace Hedgerow.Game;

/// <summary>The corn dog: guards its kennel's row and leaps to enemies in the rows on either side, then home again.</summary>
public sealed class AI_玉米狗ai : MeleePlant
{
    const float LeapSpeed = 20;

    /// <summary>The kennel.</summary>
    [Unit] public required Template 物体_空格;

    /// <summary>Where the present leap ends, and where its kennel stands.</summary>
    Vector2 跳跃位置, 初始位置;

    /// <summary>Its home row; 0 until it has joined one.</summary>
    int 初始行;

    /// <summary>1 from take-off to touchdown, otherwise 0.</summary>
    float 跳跃速率;

    protected override float? AnimationRate => State == "jump" ? MovePace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig) => base.Needs(rig.Clip("jump0", "JUMP0", "JUMP1", "JUMP_END"));

    protected override void OnStart()
    {
        ReturnHomeIfRestored();
        base.OnStart();
        初始位置 = Position;
        Data_主属性.CreateAlly(物体_空格, Position).Object.Require<AI_玉米狗窝ai>().主人 = Object;
    }

    protected override void 行动_状态机()
    {
        if (初始行 == 0)
            初始行 = Row;
        base.行动_状态机();
        if (State == "jump" && 跳跃速率 > 0)
            Fly();
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        IsPrey(data) && GapTo(data) <= Reach && data.判断_行 == Row && IsNearest(data);

    protected override void 行动_目标集判断()
    {
        // Without a home row, FindPreyNextDoor would search rows 1 and -1.
        if (Row == 0 || 初始行 == 0)
            return;
        base.行动_目标集判断();
        if (Target is not null || State == "jump")
            return;
        // Pairing the dog's X with the prey's Y picks the cell straight across. If there is no
        // cell there, the home branch is still tried.
        if (FindPreyNextDoor() is { } prey && World.CellAt(new(X, prey.Y)) is { } cell)
            LeapTo(cell.Foot);
        else if (State == "stand" && Y != 初始位置.Y)
            LeapTo(初始位置);
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "JUMP0": 跳跃速率 = 0; break;
            case "JUMP1": TakeOff(); break;
            case "JUMP_END": EndLeap(); break;
            default: base.响应_事件响应(name); break;
        }
    }

    bool IsPrey(Data_单位主属性 unit) => !unit.IsBeaten && IsEnemy(unit, Reaches) && IsAhead(unit, slack: unit.判断_厚度);

    bool 判断_目标判断_跳跃(Data_单位主属性 data) => IsPrey(data) && GapAlongRowTo(data) <= Reach && data.IsWithinARowOf(初始行);

    Data_单位主属性? FindPreyNextDoor()
    {
        foreach (var unit in UnitsInRows.Of(Battle, 初始行 + 1, 初始行 - 1))
        {
            if (判断_目标判断_跳跃(unit))
                return unit;
        }
        return null;
    }

    void LeapTo(Vector2 place)
    {
        跳跃位置 = place;
        Restart("jump");
    }

    void TakeOff()
    {
        Data_主属性.LeaveRow();
        (Data_主属性.判断_碰撞类型, 跳跃速率) = (飞行, 1);
    }

    void Fly()
    {
        // At a MovePace of 1 and a frame of 0.02 seconds the step is 20 * 1 * 1 * 0.02 = 0.4
        // units. A remainder of 0.4 or less lands the dog, so it can't overshoot and swing back.
        var step = LeapSpeed * 跳跃速率 * MovePace * World.FrameTime;
        var left = 跳跃位置.Y - Y;
        if (Math.Abs(left) <= step)
            TouchDown();
        else
            Object.Position.Y += Math.Sign(left) * step;
    }

    void TouchDown()
    {
        (Object.Position, 跳跃速率) = (跳跃位置, 0);
        Data_主属性.RejoinRow();
    }

    void EndLeap()
    {
        // The clip may end before Fly has covered the distance; landing here keeps the dog from
        // standing between rows, outside them all.
        if (跳跃速率 > 0)
            TouchDown();
        (State, Data_主属性.判断_碰撞类型) = ("stand", 地面);
        Data_主属性.BoardWaterBase();
    }
}
