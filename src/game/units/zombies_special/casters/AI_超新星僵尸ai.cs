namespace Hedgerow.Game;

/// <summary>The supernova zombie: its spell stuns every unit of the kind of which it has the most enemies.</summary>
public sealed class AI_超新星僵尸ai : Caster
{
    const float StunSeconds = 5;

    static readonly Limb CrownedHead = Limb.Head.Taking("头盔");

    public required SoundList 音效_施法;

    readonly Dictionary<string, int> counts = new(64);

    protected override Limb Arm => Limb.QuietArm;
    protected override Limb Head => CrownedHead;

    protected override void Act()
    {
        BeginSpellIfCharged();
        ChargeUp();
        base.Act();
    }

    protected override void Cast()
    {
        Play(音效_施法);
        var kind = CommonestEnemy();
        foreach (var unit in Battle.AllRows)
        {
            if (unit.标签 == kind && !unit.判断_Boss)
                unit.Give(Status.超新星晕眩, StunSeconds);
        }
    }

    /// <summary>On a tie, the kind that reaches the count first, from the top row down.</summary>
    string? CommonestEnemy()
    {
        counts.Clear();
        string? commonest = null;
        var most = 0;
        foreach (var unit in Battle.AllRows)
        {
            if (unit.判断_阵营 == Data_主属性.判断_阵营 || !unit.IsAlive)
                continue;
            var count = counts[unit.标签] = counts.GetValueOrDefault(unit.标签) + 1;
            if (count > most)
                (commonest, most) = (unit.标签, count);
        }
        return commonest;
    }
}
