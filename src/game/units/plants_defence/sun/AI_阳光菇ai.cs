/*
 * Turns its growth level into the value of the sun it throws. The state machine ticks the growth
 * object, and the growing clip reports back through events: "CZ" swells the plant and "CZ_END"
 * finishes the growth.
 */
namespace Hedgerow.Game;

/// <summary>The sunlight mushroom: sleeps by day, and grows twice, each time into larger suns.</summary>
public sealed class AI_阳光菇ai : SunProducer
{
    static readonly int[] SunByGrowth = [15, 25, 50];

    public required SoundList 音效_长大;

    Growth growth = new();

    protected override bool Sleeps => true;
    protected override float? AnimationRate => State == Growth.Growing ? MovePace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        Growth.Need(rig);
    }

    protected override void 行动_状态机()
    {
        base.行动_状态机();
        // IsWorking is false in state "sj" and under the no-sun rule, and Tick is told so.
        growth.Tick(Data_主属性, IsWorking, World.FrameTime * MovePace, GameTime);
    }

    /// <summary>
    /// 成长层数 must stay within 0 to 2; at 1 the sun is worth 25.
    /// </summary>
    protected override void Attack() => Produce(new(SunByGrowth[growth.成长层数], Scale: 0.75f, Height: Size * 0.4f));

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "CZ":
                Play(音效_长大);
                growth.Swell(Data_主属性);
                break;
            case "CZ_END":
                Growth.Finish(Data_主属性);
                break;
            default:
                base.响应_事件响应(name);
                break;
        }
    }
}
