namespace Hedgerow.Game;

/// <summary>The small mushroom: a short-range shooter that grows twice, doubling its damage each time but never its reach.</summary>
public sealed class AI_小喷菇ai : Shooter
{
    const int MostGrowths = 2;
    const float SecondsToGrow = 180, Growth = 1.3f, GrowthSpeed = 2;

    static readonly Launch Spore = new(Speed: 12, Height: 0.1f) { Ahead = 0.25f, Lifetime = 0.75f };

    public required SoundList 音效_长大;

    int 成长层数;
    float 成长体型, 成长时间 = SecondsToGrow;

    protected override bool Sleeps => true;
    protected override float? AnimationRate => State == "cz" ? MovePace * Wobble() : base.AnimationRate;

    bool IsAwake => State != "sj";

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("cz0", "CZ", "CZ_END");
    }

    protected override void 行动_状态机()
    {
        base.行动_状态机();
        if (IsAwake && 成长时间 > 0)
            成长时间 -= World.FrameTime * MovePace;
        if (State == "stand" && 成长层数 < MostGrowths && 成长时间 <= 0)
            State = "cz";
        else if (State == "cz" && Size < 成长体型)
            Data_主属性.属性修正_尺寸 = Math.Min(成长体型, Size + GrowthSpeed * GameTime);
    }

    protected override void Reload()
    {
        if (IsAwake)
            base.Reload();
    }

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
            case "CZ_END": (State, Data_主属性.判断_碰撞类型) = ("stand", 地面); break;
            default: base.响应_事件响应(name); break;
        }
    }

    void Grow()
    {
        Play(音效_长大);
        成长层数++;
        Data_主属性.攻击_初始伤害值 *= 2;
        (成长时间, 成长体型) = (SecondsToGrow, Size * Growth);
    }
}
