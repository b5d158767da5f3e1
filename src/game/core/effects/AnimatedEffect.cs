namespace Hedgerow.Game;

/// <summary>An effect that plays one clip over the units and ends at that clip's "DEATH".</summary>
public abstract class AnimatedEffect : BattleComponent
{
    public required string 动画;

    protected override void Needs(RigNeeds rig) => rig.Clip(动画, "DEATH");

    protected override void OnStart()
    {
        Rig.Play(动画);
        Rig.FrameEvent += 响应_事件响应;
        OnFrame();
    }

    protected override void OnFrame() => Rig.SortingOrder = DrawOrder.At(Y) + DrawOrder.Effect;

    protected virtual void End() => Object.Destroy();

    void 响应_事件响应(string name)
    {
        if (name == "DEATH")
            End();
    }
}
