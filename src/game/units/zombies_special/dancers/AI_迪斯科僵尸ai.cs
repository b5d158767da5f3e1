/*
 * Keeps up to four dancers in 舞者僵尸, one slot for each place of the formation, and paces itself by
 * their states. It starts in "run" if it can move, and a target met there makes it cast instead of
 * bite. Act charges the spell, starts it when a place is free, and clears the slots of lost
 * dancers before the base class acts. The SPELL event handled in Caster calls Cast, which fills
 * the free places through 召唤.
 */
namespace Hedgerow.Game;

/// <summary>The disco zombie: skates in backwards, raises a dancer on each of its four sides, and advances only when they all do.</summary>
public sealed class AI_迪斯科僵尸ai : Caster
{
    /// <summary>The places of the formation.</summary>
    const int Ahead = 0, Behind = 1, Below = 2, Above = 3;
    const float RunFactor = 2.5f, Spacing = 2.5f;

    /// <summary>How far below its cell's centre a dancer stands.</summary>
    const float FeetBelowCell = 0.8f;

    static readonly Limb DressedHead = Limb.Head.Taking("眼镜", "头发") with { DropHeight = 2.2f };

    [Unit] public required Template 物体_舞者僵尸;
    [Debris] public required Template 掉落物_头发, 掉落物_眼镜;
    public required SoundList 音效_召唤;

    readonly Data_单位主属性?[] 舞者僵尸 = new Data_单位主属性?[4];

    protected override string StartState => CanMove ? "run" : "stand";
    protected override Limb Arm => AI_舞者僵尸ai.Forearm;
    protected override Limb Head => DressedHead;
    protected override float BleedRate => 60;
    protected override string PlainState => State == "run" ? "walk" : State;

    /// <summary>
    /// Outside the run, a single dancer in a state other than "walk", such as one still rising,
    /// holds the speed at 0. Empty slots do not count, so with no dancers it walks at the base
    /// speed.
    /// </summary>
    protected override float WalkSpeed => State switch
    {
        "run" => base.WalkSpeed * RunFactor,
        _ => TroupeWalks ? base.WalkSpeed : 0,
    };

    bool HasFreePlace => IsFree(Ahead) || IsFree(Behind) || IsFree(Below) || IsFree(Above);
    bool TroupeWalks => Array.TrueForAll(舞者僵尸, static dancer => dancer is null or { 状态机_状态: "walk" });

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("run0", "WALK1");
    }

    /// <summary>The troupe keeps the beat.</summary>
    protected override float Wobble() => 1;

    protected override void OnStart()
    {
        FaceForward();
        base.OnStart();
    }

    protected override void DropLimb(Limb limb, Template debris)
    {
        base.DropLimb(limb, debris);
        if (limb != Head)
            return;
        Drop(掉落物_眼镜, 2.4f);
        Drop(掉落物_头发, 2.5f);
    }

    protected override void 状态改变_攻击()
    {
        // The spell begun from the run bypasses BeginSpellIfCharged, so it needs neither a full
        // charge nor a free place.
        if (Target is not null)
            State = State == "run" ? "spell" : "attack";
    }

    protected override void Act()
    {
        ChargeUp();
        // IsFree asks only whether the dancer exists, so a beaten one holds its place until
        // ReleaseLostDancers empties the slot below, and this test sees the gap on the next call.
        if (Row != 0 && HasFreePlace)
            BeginSpellIfCharged();
        ReleaseLostDancers();
        base.Act();
    }

    protected override void 行动_动画更新()
    {
        base.行动_动画更新();
        // Comes after the base update to have the last word on the scale. The sign is against
        // Facing: Facing -1 and Size 1 give (1, 1).
        if (State == "run")
            Object.Scale = new(-Facing * Size, Size);
    }

    protected override void Cast()
    {
        Play(音效_召唤);
        // Ahead and Behind follow Facing: at X 8 and Facing -1 they lie at 5.5 and 10.5.
        if (IsFree(Ahead))
            召唤(Position + new Vector2(Facing * Spacing, 0), Ahead);
        if (IsFree(Behind))
            召唤(Position - new Vector2(Facing * Spacing, 0), Behind);
        if (IsFree(Below))
            SummonOnLand(Y - 2, Below);
        if (IsFree(Above))
            SummonOnLand(Y + 3, Above);
    }

    /// <summary>Whether the place is on the field and has no dancer.</summary>
    bool IsFree(int place) => !舞者僵尸[place].Exists() && place switch
    {
        Below => Row < Battle.最大行数,
        Above => Row > 1,
        _ => true,
    };

    void ReleaseLostDancers()
    {
        // The ref makes the assignment of null empty the array's slot rather than a local copy.
        foreach (ref var dancer in 舞者僵尸.AsSpan())
        {
            if (!dancer.Exists() || dancer.IsBeaten || dancer.判断_阵营 != Data_主属性.判断_阵营)
                dancer = null;
        }
    }

    /// <summary>
    /// Uses the first cell found around the probe point that does not take water plants. If there
    /// is none, nothing is raised and the place stays free for a later spell.
    /// </summary>
    void SummonOnLand(float probeY, int place)
    {
        foreach (var cell in World.Triggers.In(Rect.Around(new(X, probeY), new(2, 1)), Tags.Cell))
        {
            if (cell.Require<Data_地图格子>().格子类型_水中可放置)
                continue;
            召唤(new(X, cell.Position.Y - FeetBelowCell), place);
            return;
        }
    }

    void 召唤(Vector2 位置, int 序号)
    {
        var dancer = 舞者僵尸[序号] = Data_主属性.CreateAlly(物体_舞者僵尸, 位置);
        // Follow records the present offset as the dancer's place, so it must be called before the
        // dancer moves from 位置.
        dancer.Object.Get<AI_舞者僵尸ai>()?.Follow(Data_主属性);
    }
}
