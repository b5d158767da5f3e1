namespace Hedgerow.Game;

/// <summary>The shovel that is seen digging for a moment.</summary>
public sealed class BAI_铲子ai : BattleComponent, AnimationEnd.IReceiver
{
    public void 动画结束() => Object.Destroy();

    protected override void Needs(RigNeeds rig) => rig.Clip("dig", nameof(动画结束));

    protected override void OnStart()
    {
        Rig.SortingOrder = DrawOrder.At(Y) + DrawOrder.Effect;
        Rig.Play("dig");
    }
}
