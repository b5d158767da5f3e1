namespace Hedgerow.Game;

/// <summary>The black-hole melon: opens a vortex that drags the enemies of its row to its centre and kills them there.</summary>
public sealed class AI_黑洞瓜ai : InstantPlant
{
    const string Vortex = "attack_cx";
    const float PullSpeed = 8, ShrinkRate = 3, SmallestSize = 0.2f;
    const int UnderItsVictims = -100;

    /// <summary>Game seconds for which the vortex still pulls.</summary>
    [Positive] public float 存活时间 = 5;

    protected override string SpentState => Vortex;
    protected override int DrawOffset => State == Vortex ? UnderItsVictims : 0;
    protected override float? AnimationRate => State == Vortex ? AttackPace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.WithoutClip("death0").Clip("attack_cx0");
    }

    protected override void 行动_状态机()
    {
        base.行动_状态机();
        if (State != Vortex)
            return;
        if (存活时间 > 0)
            Swirl();
        else
            Shrink();
    }

    /// <summary>Takes the dead too, so that nothing is left lying in the vortex.</summary>
    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        data.判断_阵营 != Data_主属性.判断_阵营 && !data.特性_无法被单位检测 && IsLoose(data) && data.Is(Reaches)
        && GapAlongRowTo(data) <= Reach;

    void Swirl()
    {
        存活时间 -= GameTime;
        var step = PullSpeed * GameTime;
        foreach (var unit in Candidates)
        {
            if (!判断_目标判断(unit))
                continue;
            if (Math.Abs(X - unit.X) > step)
                unit.Object.Position.X += Math.Sign(X - unit.X) * step;
            else if (unit.IsAlive)
                unit.生命值_当前值 = 0;
            else
                unit.Object.Destroy();
        }
    }

    void Shrink()
    {
        Data_主属性.属性修正_尺寸 -= ShrinkRate * GameTime;
        if (Size <= SmallestSize)
            Object.Destroy();
    }
}
