namespace Hedgerow.Game;

/// <summary>A zombie with a second way of life (without its pole, in water, on foot), in which its states have twins.</summary>
public abstract class TwoModeZombie : Zombie
{
    protected abstract TwinStates Twins { get; }
    protected abstract bool InSecondMode { get; }

    protected override string PlainState => Twins.PlainOf(State);

    protected override void 行动_状态机()
    {
        base.行动_状态机();
        if (InSecondMode)
            State = Twins.TwinOf(State);
    }
}
