namespace Hedgerow.Game;

/// <summary>A dancer: rises from the ground and never gets ahead of its place beside the disco zombie that raised it.</summary>
public sealed class AI_舞者僵尸ai : Zombie
{
    const string Rising = "redy";

    internal static readonly Limb Forearm = Limb.Arm with
    {
        DropHeight = 0.7f,
        Changes = [new("右胳膊", 1), SlotChange.Gone("右小胳膊"), SlotChange.Gone("右手")],
    };

    static readonly Limb BeardedHead = Limb.Head.Taking("胡子") with { DropHeight = 2.2f };

    /// <summary>Its summoner, until that is beaten or on another side.</summary>
    Data_单位主属性? 主人;

    /// <summary>From its place to the summoner.</summary>
    Vector2 位置偏差;

    protected override string StartState => Rising;
    protected override Limb Arm => Forearm;
    protected override Limb Head => BeardedHead;
    protected override float? AnimationRate => State == Rising ? MovePace : base.AnimationRate;

    /// <summary>Makes where it stands now its place in the summoner's formation.</summary>
    public void Follow(Data_单位主属性 summoner) => (主人, 位置偏差) = (summoner, summoner.Position - Position);

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("redy0", "REDY");
    }

    /// <summary>The troupe keeps the beat.</summary>
    protected override float Wobble() => 1;

    protected override void OnStart()
    {
        FaceForward();
        base.OnStart();
    }

    protected override void Walk()
    {
        base.Walk();
        if (State != "walk" || !主人.Exists())
            return;
        if (主人.IsBeaten || 主人.判断_阵营 != Data_主属性.判断_阵营)
        {
            主人 = null;
            return;
        }
        var place = 主人.X - 位置偏差.X;
        Object.Position.X = Facing > 0 ? Math.Min(X, place) : Math.Max(X, place);
    }

    protected override void 响应_事件响应(string name)
    {
        if (name == "REDY")
            State = "stand";
        else
            base.响应_事件响应(name);
    }
}
