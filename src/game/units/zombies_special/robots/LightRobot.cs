namespace Hedgerow.Game;

/// <summary>A small robot that looks damaged at half health and bursts into two pieces at its critical health.</summary>
public abstract class LightRobot : Robot
{
    protected const int Damaged = 1, Wrecked = 2;

    static readonly Vector2[] DebrisPlaces = [new(0, 1), new(0, 1.4f)];

    [Debris] public required Template[] 掉落物_碎片;

    /// <summary>The slot whose display 1 shows the damage.</summary>
    protected abstract string DamagedSlot { get; }

    /// <summary>Restored as a wreck, it makes no sound about that.</summary>
    protected virtual bool SilentWhenRestored => false;

    protected override Kinds Reaches => Kinds.Tall;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("attack0", "ATTACK", "ATTACK_END").Slot(DamagedSlot, 0, 1);
    }

    protected override IEnumerable<string> Problems(Template template) => NeedsDebris(掉落物_碎片, DebrisPlaces.Length);

    protected override void 行动_生命值检测()
    {
        if (Stage == Intact && Health <= Data_主属性.Threshold(0.5f))
            Rig.Show(DamagedSlot, Stage = Damaged);
        if (Stage == Damaged && Data_主属性.IsBeaten)
            Wreck();
        if (Health <= 0)
            State = "death";
    }

    void Wreck()
    {
        (State, Stage) = ("death", Wrecked);
        if (!IsRestored || !SilentWhenRestored)
            Play(音效_死亡);
        if (!IsRestored)
            DropPieces(掉落物_碎片, DebrisPlaces);
    }
}
