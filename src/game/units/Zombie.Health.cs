namespace Hedgerow.Game;

// What a zombie loses as it is hurt. Its stage counts the limbs it has lost, or the looks of a head that wears and then
// the loss of that head; dying is one more.
public abstract partial class Zombie
{
    protected const int Intact = 0;

    /// <summary>The last of the three looks of a head that shows wear.</summary>
    const int WorstLook = 2;

    [Debris] public Template? 掉落物_帽子, 掉落物_胳膊, 掉落物_头部;

    /// <summary>Its limbs, in the order in which it loses them; null for one that it does not have.</summary>
    protected virtual Limb? Hat => null;
    protected virtual Limb? Arm => Limb.Arm;
    protected virtual Limb? Head => Limb.Head;

    /// <summary>Whether its head has three looks that follow its health both ways. Such a zombie has no other limb.</summary>
    protected virtual bool HeadShowsWear => false;

    /// <summary>A piece of armour that wears in three looks, rings when struck and falls off, if it has one.</summary>
    protected virtual ArmourPiece? Armour => null;
    protected virtual bool ArmourGoesWithHead => true;

    /// <summary>Health lost in a second of game time while headless.</summary>
    protected virtual float BleedRate => 30;
    protected virtual bool HasHead => Stage < HeadlessStage;
    protected int HeadlessStage => (HeadShowsWear ? WorstLook : LimbsBeforeHead) + 1;

    int LimbsBeforeHead => (Hat is null ? 0 : 1) + (Arm is null ? 0 : 1);

    public override void 事件响应_伤害(in Damage hit)
    {
        if (Armour?.Clank is { } clank)
            Clank(hit, clank);
    }

    protected override IEnumerable<string> Problems(Template template) =>
        (Hat is not null && 掉落物_帽子 is null) || (Arm is not null && 掉落物_胳膊 is null) || (Head is not null && 掉落物_头部 is null)
            ? ["a limb it can lose has no debris"]
            : [];

    protected static IEnumerable<string> NeedsDebris(Template[] debris, int count) =>
        debris.Length == count ? [] : [$"掉落物_碎片 needs {count} templates"];

    protected override void 行动_生命值检测()
    {
        if (Armour is { } armour && ShowArmourWear(armour.Slot))
            LoseArmour(armour);
        if (HeadShowsWear && !Data_主属性.IsBeaten)
            ShowHeadWear();

        var headless = HeadlessStage;
        LoseIfDue(Hat, 掉落物_帽子, stage: 1);
        LoseIfDue(Arm, 掉落物_胳膊, headless - 1);
        if (LoseIfDue(Head, 掉落物_头部, headless) && ArmourGoesWithHead)
            Data_主属性.防具_当前值 = 0;
        if (Stage == headless)
            Bleed();
        if (Health <= 0)
            (State, Stage) = (InMode("death"), headless + 1);
    }

    protected void Bleed() => Health -= BleedRate * GameTime;

    protected virtual void LoseArmour(ArmourPiece armour)
    {
        Play(音效_断肢);
        if (!IsRestored && armour.Debris is { } debris)
            Drop(debris, armour.DropHeight, armour.DropAhead);
    }

    /// <summary>Drops a limb just lost, and whatever falls with it. A restored zombie drops nothing.</summary>
    protected virtual void DropLimb(Limb limb, Template debris) => Drop(debris, limb.DropHeight, limb.DropAhead);

    /// <summary>Drops each piece from its place: how far ahead and how high, in the unit's own size.</summary>
    protected void DropPieces(Template[] pieces, Vector2[] places)
    {
        for (var i = 0; i < places.Length; i++)
            Drop(pieces[i], places[i].Y, ahead: places[i].X * Size);
    }

    /// <summary>Drops each shard from a random place about the body.</summary>
    protected void DropShards(Template[] shards)
    {
        foreach (var shard in shards)
            Drop(shard, ahead: Random.Range(-1.5f, 1.5f), height: Random.Range(1f, 2f));
    }

    bool LoseIfDue(Limb? limb, Template? debris, int stage)
    {
        if (limb is null || Stage >= stage || Health > Data_主属性.Threshold(limb.LostAt))
            return false;
        Stage = stage;
        SlotChange.Apply(Rig, limb.Changes);
        if (!IsRestored || !limb.SilentWhenRestored)
            Play(音效_断肢);
        if (!IsRestored && debris is not null)
            DropLimb(limb, debris);
        return true;
    }

    /// <summary>The look follows the health both ways, but a lost head comes back only in its worst look.</summary>
    void ShowHeadWear()
    {
        var look = WearByHealth;
        if (look != Stage && (HasHead || look == WorstLook))
            Rig.Show("头部", Stage = look);
    }
}
