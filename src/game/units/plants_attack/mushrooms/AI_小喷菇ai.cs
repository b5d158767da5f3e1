/*
 * Holds back scanning and reloading while asleep, which is the state "sj", and tells Growth on
 * each run of the state machine whether it is awake. Two frame events carry a growth through: "CZ"
 * swells the plant and raises its damage, and "CZ_END" finishes it.
 */
namespace Hedgerow.Game;

/// <summary>The small mushroom: a short-range shooter that grows twice, doubling its damage each time but never its reach.</summary>
public sealed class AI_小喷菇ai : Shooter
{
    static readonly Launch Spore = new(Speed: 12, Height: 0.1f) { Ahead = 0.25f, Lifetime = 0.75f };

    public required SoundList 音效_长大;

    Growth growth = new();

    protected override bool Sleeps => true;
    protected override float? AnimationRate => State == Growth.Growing ? MovePace * Wobble() : base.AnimationRate;

    bool IsAwake => State != "sj";

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        Growth.Need(rig);
    }

    protected override void 行动_状态机()
    {
        base.行动_状态机();
        growth.Tick(Data_主属性, IsAwake, World.FrameTime * MovePace, GameTime);
    }

    protected override void Reload()
    {
        if (IsAwake)
            base.Reload();
    }

    /// <summary>
    /// Measures against 攻击_范围 itself rather than Reach, so that swelling does not lengthen the
    /// range.
    /// </summary>
    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        IsEnemy(data, Reaches) && IsAhead(data) && GapTo(data) <= Data_主属性.攻击_范围 && data.判断_行 == Row;

    protected override void 行动_目标集判断()
    {
        if (IsAwake)
            base.行动_目标集判断();
    }

    protected override void Attack() => Fire(Spore);

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "CZ": Grow(); break;
            case "CZ_END": Growth.Finish(Data_主属性); break;
            default: base.响应_事件响应(name); break;
        }
    }

    void Grow()
    {
        Play(音效_长大);
        growth.Swell(Data_主属性);
        // Changes the stored base value, so the growths compound: 20 becomes 40, then 80.
        Data_主属性.攻击_初始伤害值 *= 2;
    }
}
