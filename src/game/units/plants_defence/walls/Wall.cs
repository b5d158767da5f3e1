namespace Hedgerow.Game;

/// <summary>A plant that stands in the way, shows its wear, and holds still while it is being chewed.</summary>
public abstract class Wall : PassivePlant
{
    const float WinceSeconds = 0.5f;

    /// <summary>Game seconds for which it still holds still.</summary>
    float 受伤;

    /// <summary>The slots whose displays 0, 1 and 2 are its three looks.</summary>
    protected abstract string[] WearSlots { get; }

    /// <summary>What changes for good when it first looks badly worn.</summary>
    protected virtual SlotChange[] Scars => [];

    /// <summary>Whether healing brings back a better look.</summary>
    protected virtual bool Mends => true;

    protected override float? AnimationRate => 受伤 > 0 ? 0 : base.AnimationRate;

    public override void 事件响应_伤害(in Damage hit)
    {
        if (WincesAt(hit.Kind))
            受伤 = WinceSeconds;
    }

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        Array.ForEach(WearSlots, slot => rig.Slot(slot, 0, 1, 2));
        SlotChange.Need(rig, Scars);
    }

    protected virtual bool WincesAt(DamageKind kind) => kind.IsBite;

    protected override void 行动_生命值检测()
    {
        if (受伤 > 0)
            受伤 -= GameTime;
        UpdateLook();
        base.行动_生命值检测();
    }

    protected virtual void UpdateLook()
    {
        if (WearByHealth < Stage && !Mends)
            return;
        if (ShowWear(WearSlots) && Stage == 2)
            SlotChange.Apply(Rig, Scars);
    }
}
