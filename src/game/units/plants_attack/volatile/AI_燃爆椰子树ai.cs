namespace Hedgerow.Game;

/// <summary>
/// The volatile coconut tree: a wall that sets off a coconut, against both sides, whenever it gets more worn, and all that
/// are left when it dies. Fire is nothing special to it, and a hit from a volatile ally gives it a coconut.
/// </summary>
public sealed class AI_燃爆椰子树ai : VolatilePlant, ICoconutTree
{
    const float OwnRowShare = 0.5f, NextRowShare = 0.25f;
    const string Trunk = "身体";

    static readonly Gauge Coconuts = new(["椰子1", "椰子2", "椰子3"]);

    [Effect] public required Template 物体_爆炸;

    [NotNegative] public int 椰子 { get; set; }

    protected override bool Scans => false;

    public void 椰子爆炸()
    {
        椰子--;
        Bang();
        foreach (var unit in Battle.RowsAround(Row))
        {
            if (判断_目标判断_椰子(unit))
                Hit(unit, Power * (unit.判断_行 == Row ? OwnRowShare : NextRowShare), Blast);
        }
        World.Create(物体_爆炸, Position + new Vector2(0, Data_主属性.判断_高度)).Scale = new(Size * Facing, Size);
    }

    public override void 事件响应_伤害(in Damage hit)
    {
        if (hit.AttackingUnit is { 种族_燃爆: true } attacker && attacker.判断_阵营 == Data_主属性.判断_阵营 && 椰子 < Coconuts.Length)
            椰子++;
    }

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        Coconuts.Need(rig.WithoutClip("attack0").Slot(Trunk, 0, 1, 2));
    }

    protected override void 行动_生命值检测()
    {
        Coconuts.Show(Rig, 椰子);
        var look = WearByHealth;

        // The wear that a tree brings back from the endless save is no new fall.
        if (look > Stage && 椰子 >= 1 && !IsRestored)
            椰子爆炸();
        Rig.Show(Trunk, Stage = look);

        base.行动_生命值检测();
        if (!Data_主属性.IsAlive && 椰子 >= 1)
            椰子爆炸();
    }

    protected override void 行动_状态机() => FaceForward();

    bool 判断_目标判断_椰子(Data_单位主属性 data) =>
        data.IsAlive && data != Data_主属性 && !data.特性_无法被单位检测 && data.Is(Kinds.AboveGround) && GapAlongRowTo(data) <= BlastReach;
}
