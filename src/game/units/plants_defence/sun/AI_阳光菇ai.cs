namespace Hedgerow.Game;

/// <summary>The sunlight mushroom: sleeps by day, and grows twice, each time into larger suns.</summary>
public sealed class AI_阳光菇ai : SunProducer
{
    const float SecondsToGrow = 180, Growth = 1.3f, GrowthSpeed = 2;

    static readonly int[] SunByGrowth = [15, 25, 50];

    public required SoundList 音效_长大;

    int 成长层数;
    float 成长体型, 成长时间 = SecondsToGrow;

    protected override bool Sleeps => true;
    protected override float? AnimationRate => State == "cz" ? MovePace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("cz0", "CZ", "CZ_END");
    }

    protected override void 行动_状态机()
    {
        base.行动_状态机();
        if (IsWorking && 成长时间 > 0)
            成长时间 -= MovePace * World.FrameTime;
        if (State == "stand" && 成长层数 < SunByGrowth.Length - 1 && 成长时间 <= 0)
            State = "cz";
        else if (State == "cz" && Size < 成长体型)
            Data_主属性.属性修正_尺寸 = Math.Min(成长体型, Size + GrowthSpeed * GameTime);
    }

    protected override void Attack() => Produce(new(SunByGrowth[成长层数], Scale: 0.75f, Height: Size * 0.4f));

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "CZ":
                Play(音效_长大);
                (成长时间, 成长体型) = (SecondsToGrow, Size * Growth);
                成长层数++;
                break;
            case "CZ_END":
                (State, Data_主属性.判断_碰撞类型) = ("stand", 地面);
                break;
            default:
                base.响应_事件响应(name);
                break;
        }
    }
}
