/*
 * Puts a tunnelling phase before the ordinary life of a zombie. The unit starts in Digging with
 * the underground collision type, and Act sends that state to Dig or Surface while other states go
 * to the base class. Dig advances until the baseline it faces is reached, then turns the unit
 * round and calls Surface, which sets Surfacing and the ground collision type. The CT_END event
 * ends Surfacing by setting "stand".
 */
namespace Hedgerow.Game;

/// <summary>The miner: digs under the whole row, comes up at its far end, and eats its way back.</summary>
public sealed class AI_矿工僵尸ai : Zombie
{
    const string Digging = "wj", Surfacing = "ct";
    const float DigFactor = 6;

    static readonly Limb HelmetedHead = Limb.Head.Taking("头盔");
    static readonly SlotChange[] SoilGone = Array.ConvertAll(["土块", "土块1", "土块11", "泥土"], SlotChange.Gone);

    public required SoundList 音效_挖掘, 音效_冒出;

    protected override string StartState => Digging;
    protected override Limb Head => HelmetedHead;

    protected override float? AnimationRate => State switch
    {
        Digging => MovePace / Size * Wobble(),
        Surfacing => MovePace * Wobble(),
        _ => base.AnimationRate,
    };

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        SlotChange.Need(rig.Clip("wj0", "WJ").Clip("ct0", "CT_END"), SoilGone);
    }

    protected override void OnStart()
    {
        Data_主属性.判断_碰撞类型 = 单位_碰撞类型.地底;
        FaceForward();
        base.OnStart();
    }

    protected override void 行动_生命值检测()
    {
        if (State == Digging)
        {
            // Beaten below ground, it comes up only to fall apart, and is no longer worth a shot.
            if (Data_主属性.IsBeaten)
                State = Surfacing;
            // The base check is skipped for this call even when the unit is beaten; it runs from
            // the next call on, when State is no longer Digging.
            return;
        }
        base.行动_生命值检测();
        if (Health <= 0)
            SlotChange.Apply(Rig, SoilGone);
    }

    protected override void Act()
    {
        // A digger that cannot move surfaces where it is and keeps its direction.
        if (State != Digging)
            base.Act();
        else if (CanMove)
            Dig();
        else
            Surface();
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "WJ": Play(音效_挖掘); break;
            case "CT_END": State = "stand"; break;
            default: base.响应_事件响应(name); break;
        }
    }

    void Dig()
    {
        Advance(Data_主属性.移动_移动速度 * DigFactor);
        var baseline = Facing < 0 ? Battle.地图左底线 : Battle.地图右底线;
        // Multiplying by Facing makes one test serve both directions: facing -1 at X 3 with the
        // line at 1 gives (3 - 1) * -1 = -2, so it digs on.
        if (Facing == 0 || (X - baseline) * Facing < 0)
            return;
        // Takes back any overshoot of the last step before the direction is reversed.
        Object.Position.X = baseline;
        Data_主属性.判断_前进方向 *= -1;
        Surface();
    }

    void Surface()
    {
        (State, Data_主属性.判断_碰撞类型) = (Surfacing, 单位_碰撞类型.地面);
        Play(音效_冒出);
    }
}
