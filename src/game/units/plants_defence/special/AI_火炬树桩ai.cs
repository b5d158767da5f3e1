namespace Hedgerow.Game;

/// <summary>The torch stump: sets friendly peas alight, except while it is frozen and for a while after.</summary>
public sealed class AI_火炬树桩ai : PassivePlant
{
    const string Flame = "火焰1";
    const float RelightSeconds = 10;

    /// <summary>Game seconds until the flame returns.</summary>
    float 火焰冷却;

    protected override void Needs(RigNeeds rig) => base.Needs(rig.Slot(Flame, 0));

    protected override void 行动_生命值检测()
    {
        base.行动_生命值检测();
        if (Data_主属性.状态_冰冻 > 0)
            火焰冷却 = RelightSeconds;
        if (火焰冷却 > 0)
        {
            火焰冷却 -= GameTime;
            Rig.Remove(Flame);
        }
        Data_主属性.特性_点燃豌豆 = 火焰冷却 <= 0;
        if (Data_主属性.特性_点燃豌豆)
            Rig.SetController(Flame, null);
    }
}
