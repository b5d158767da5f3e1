/*
 * Runs a sword strike and a timed guard side by side. Act counts 间隔 down, and 行动_目标集判断 gives
 * 黑暗骑士守护 to the allies in range once it has run out, then starts it again. At an AttackPace of 1
 * the guard is given about once a second for 2 seconds, so one grant overlaps the next.
 */
namespace Hedgerow.Game;

/// <summary>The dark knight: strikes with its sword, and halves the physical damage of every ally near it, itself included.</summary>
public sealed class AI_黑暗骑士僵尸ai : StrikingZombie
{
    const float GuardEvery = 1, GuardSeconds = 2, GuardReach = 2.25f;

    static readonly DamageKind Cut = new(切割, 物理, 常规近战);
    static readonly Limb Suit = new(2.9f, new SlotChange("头部", -1));
    /// <summary>
    /// The length is also the count that Problems hands to NeedsDebris for 掉落物_碎片, so adding or
    /// removing a place changes that check too.
    /// </summary>
    static readonly Vector2[] FragmentPlaces = [new(0.75f, 2.6f), new(-0.75f, 3.2f), new(-0.75f, 2.6f), new(0.75f, 3.2f)];

    [Debris] public required Template[] 掉落物_碎片;
    [Debris] public required Template 掉落物_身体;
    [Effect] public required Template 物体_BUFF;

    /// <summary>The time until it next guards.</summary>
    float 间隔 = GuardEvery;

    protected override float BleedRate => 60;
    protected override float SlowGait => 0;
    protected override Limb? Arm => null;

    /// <summary>Its whole suit of armour wears and falls as another zombie's head does.</summary>
    protected override Limb Head => Suit;
    protected override bool HeadShowsWear => true;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("death0", "DEATH");
    }

    protected override IEnumerable<string> Problems(Template template) =>
        [.. base.Problems(template), .. NeedsDebris(掉落物_碎片, FragmentPlaces.Length)];

    /// <summary>
    /// Arm is null, so Head is the only limb this class supplies, and the limb is not tested before
    /// the armour falls apart.
    /// </summary>
    protected override void DropLimb(Limb limb, Template debris)
    {
        DropPieces(掉落物_碎片, FragmentPlaces);
        Drop(掉落物_身体, height: 2.5f);
        base.DropLimb(limb, debris);
    }

    protected override void Act()
    {
        // Counts in attack time, so an AttackPace of 0.5 stretches the interval of 1 to 2 seconds.
        if (间隔 > 0)
            间隔 -= AttackPace * World.FrameTime;
        base.Act();
    }

    protected override void 行动_目标集判断()
    {
        base.行动_目标集判断();
        // Returning before the interval is restarted means that a guard falling due while Row is 0
        // is kept until the unit has a row.
        if (Row == 0 || 间隔 > 0)
            return;
        间隔 = GuardEvery;
        foreach (var unit in Battle.RowsAround(Row))
        {
            if (判断_目标判断_范围(unit))
                unit.Give(Status.黑暗骑士守护, GuardSeconds, 物体_BUFF, height: unit.Top * 0.25f);
        }
    }

    protected override void Attack()
    {
        if (!HasHead)
            return;
        Play(音效_攻击);
        if (Target is { } target)
            Hit(target, Power, Cut);
    }

    /// <summary>
    /// With a Reach of 2, allies up to a gap of 4.5 are covered.
    /// </summary>
    bool 判断_目标判断_范围(Data_单位主属性 data) =>
        IsAlly(data) && !data.特性_非实体单位 && GapTo(data) <= Reach * GuardReach && data.IsWithinARowOf(Row);
}
