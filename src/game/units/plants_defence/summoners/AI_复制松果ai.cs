/*
 * Converts its neighbours during an entrance clip, then fights as a Shooter. REDY triggers the
 * conversion and REDY_END releases the cone to "stand".
 */
namespace Hedgerow.Game;

/// <summary>The copy cone: turns the still plants around it into copy cones, which do the same, and then shoots.</summary>
public sealed class AI_复制松果ai : Shooter, IAsksForContent
{
    const string Tag = "复制松果";
    const float CopyReach = 4;

    static readonly Launch Nut = new(Speed: 18, Height: 2.1f) { KnowsRow = true, IgnoresDamageModifier = true };

    /// <summary>
    /// A restored cone skips the entrance, which would otherwise convert its neighbours again on
    /// loading.
    /// </summary>
    protected override string StartState => IsRestored ? "stand" : "redy";
    protected override float? AnimationRate => State == "redy" ? MovePace * Wobble() : base.AnimationRate;

    /// <summary>
    /// Asks for the template under the same key that ConvertNeighbours later looks up, so the two
    /// must change together.
    /// </summary>
    public static void ContentAskedFor(ContentNeeds content) => content.Template<Data_单位主属性>(Units.TemplatePrefix + Tag);

    protected override void Needs(RigNeeds rig) => base.Needs(rig.Clip("redy0", "REDY", "REDY_END"));

    protected override void Attack() => Fire(Nut);

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "REDY": ConvertNeighbours(); break;
            case "REDY_END": State = "stand"; break;
            default: base.响应_事件响应(name); break;
        }
    }

    void ConvertNeighbours()
    {
        Play(音效_攻击);
        foreach (var unit in Battle.RowsAround(Row))
        {
            if (!判断_目标判断_变形(unit))
                continue;
            Data_主属性.CreateAlly(World.Content.Get<Template>(Units.TemplatePrefix + Tag), unit.Position);
            unit.生命值_当前值 = 0;
            unit.Object.Destroy();
        }
    }

    /// <summary>
    /// Excluding its own tag keeps the cone from replacing itself and cones from converting one
    /// another endlessly. The radius is 4 at Size 1 and 8 at Size 2.
    /// </summary>
    bool 判断_目标判断_变形(Data_单位主属性 data) =>
        IsAlly(data) && data is { 种植判断_普通: true, 移动_移动速度: 0, 标签: not Tag } && DistanceTo(data) <= CopyReach * Size;
}
