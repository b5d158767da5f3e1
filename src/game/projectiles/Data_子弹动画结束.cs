namespace Hedgerow.Game;

/// <summary>The animation-end relay: passes the rig's event "动画结束" on to its object as a message.</summary>
public sealed class Data_子弹动画结束 : BattleComponent
{
    public void 动画结束() => Object.Send<AnimationEnd.IReceiver, AnimationEnd>(default);

    protected override void OnStart() => Rig.FrameEvent += name =>
    {
        if (name == nameof(动画结束))
            动画结束();
    };
}
