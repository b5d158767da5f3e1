/*
 * Moves round a loop of states: "stand", "st", "stand_st", "ql" and back to "stand". The target
 * scan starts each move by checking for fright, and the frame events "ST_END" and "QL_END"
 * complete it. The collision type changes partway, at "ST" and "QL", not when the move starts.
 */
namespace Hedgerow.Game;

/// <summary>The timid mushroom: ducks and holds its fire while an enemy is close ahead in its own or a neighbouring row.</summary>
public sealed class AI_胆小菇ai : Shooter
{
    const string Ducking = "st", Ducked = "stand_st", Rising = "ql";
    const float FrightReach = 4;

    static readonly Launch Spore = new(Speed: 12, Height: 1.1f) { KnowsRow = true };

    protected override bool Sleeps => true;
    protected override float? AnimationRate => State is Ducking or Ducked or Rising ? MovePace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("st0", "ST", "ST_END").Clip("stand_st0").Clip("ql0", "QL", "QL_END");
    }

    protected override void 行动_目标集判断()
    {
        // Only the two resting states go on, so a duck, a rise or an attack under way is not cut
        // short by a change of fright.
        if (State is not ("stand" or Ducked))
            return;
        base.行动_目标集判断();
        State = (State, IsFrightened()) switch
        {
            ("stand", true) => Ducking,
            (Ducked, false) => Rising,
            _ => State,
        };
    }

    protected override void Attack() => Fire(Spore);

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ST": Data_主属性.判断_碰撞类型 = 低矮; break;
            case "ST_END": State = Ducked; break;
            case "QL": Data_主属性.判断_碰撞类型 = 地面; break;
            case "QL_END": State = "stand"; break;
            default: base.响应_事件响应(name); break;
        }
    }

    bool IsFrightened()
    {
        // In row 0 nothing frightens it, so if it is ducked there it rises.
        if (Row == 0)
            return false;
        foreach (var unit in Battle.RowsAround(Row))
        {
            if (判断_目标判断_敌人(unit))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Asks for any kind rather than Reaches, so an enemy that it cannot shoot may still frighten
    /// it.
    /// </summary>
    bool 判断_目标判断_敌人(Data_单位主属性 data) =>
        IsEnemy(data, Kinds.Any) && !data.判断_占据格子 && IsAhead(data) && GapAlongRowTo(data) <= FrightReach && data.IsWithinARowOf(Row);
}
