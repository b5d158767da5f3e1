namespace Hedgerow.Game;

/// <summary>A plant that waits until an ally passes its target test, then does every ally in its range a favour.</summary>
public abstract class Pulser : Plant
{
    /// <summary>A pulser that renews its status in time does so when this many seconds of it are left.</summary>
    protected const float RunningOut = 1;

    /// <summary>Whom a pulse reaches.</summary>
    protected abstract bool 判断_目标判断_范围(Data_单位主属性 data);

    protected abstract void Bestow(Data_单位主属性 ally);

    protected override void Attack()
    {
        RestartReload();
        Pulse();
    }

    protected void Pulse()
    {
        foreach (var unit in Candidates)
        {
            if (判断_目标判断_范围(unit))
                Bestow(unit);
        }
    }
}
