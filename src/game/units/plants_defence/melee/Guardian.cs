namespace Hedgerow.Game;

/// <summary>A pack fighter that holds the line and shows its wear in three looks.</summary>
public abstract class Guardian : PackFighter
{
    /// <summary>The slots whose displays 0, 1 and 2 are its three looks.</summary>
    protected abstract string[] WearSlots { get; }

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        Array.ForEach(WearSlots, slot => rig.Slot(slot, 0, 1, 2));
    }

    protected override void 行动_生命值检测()
    {
        ShowWear(WearSlots);
        base.行动_生命值检测();
    }
}
