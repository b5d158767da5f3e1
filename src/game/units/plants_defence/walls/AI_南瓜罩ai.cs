/*
 * Draws the shell with two rigs: its own shows the front and B_Arm the back. B_Arm is created at
 * the start, follows position, scale, pace and wear on each update, and is destroyed with the
 * plant.
 */
namespace Hedgerow.Game;

/// <summary>The pumpkin cover: a shell drawn in two parts, one before and one behind the plant it guards.</summary>
public sealed class AI_南瓜罩ai : Wall
{
    const string Front = "身体", Back = "内部";

    public required Template 物体_内部;

    Rig B_Arm = null!;

    protected override string[] WearSlots { get; } = [Front];
    protected override int DrawOffset => 5;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Slot(Back, 0, 1, 2);
    }

    protected override void OnStart()
    {
        B_Arm = World.Create<Rig>(物体_内部, Position);
        // Each rig hides, with display -1, the half that the other one draws.
        Rig.Show(Back, -1);
        B_Arm.Show(Front, -1);
        B_Arm.FadeIn("stand0");
        base.OnStart();
    }

    protected override void OnDestroy() => B_Arm.Object.Destroy();

    protected override void UpdateLook()
    {
        base.UpdateLook();
        B_Arm.Show(Back, Stage);
    }

    protected override void 行动_动画更新()
    {
        // Worked out anew on each update, so the trait goes when the tall unit does.
        Data_主属性.特性_跨越阻挡 = CoversSomethingTall();
        base.行动_动画更新();
        B_Arm.Object.Position = Position + new Vector2(0, Data_主属性.判断_高度);
        (B_Arm.Object.Scale, B_Arm.TimeScale) = (Object.Scale, Rig.TimeScale);
    }

    protected override void 行动_层更新()
    {
        base.行动_层更新();
        // One below the row's base order puts the back behind a plant drawn at offset 0.
        B_Arm.SortingOrder = DrawOrder.At(Y) - 1;
    }

    bool CoversSomethingTall()
    {
        foreach (var found in World.Triggers.At(Position, Tags.Unit))
        {
            // Skipping itself matters: its own flag, once set, would otherwise keep itself set.
            if (found != Object && found.Unit() is { 特性_跨越阻挡: true })
                return true;
        }
        return false;
    }
}
