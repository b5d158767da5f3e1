namespace Hedgerow.Game;

/// <summary>A plant whose attack acts at once, without a shot, on every enemy in its reach.</summary>
public abstract class AreaAttacker : Plant
{
    public required SoundList 音效_攻击;

    /// <summary>What sounds once as the attack goes off.</summary>
    protected virtual SoundList? OpeningSound => 音效_攻击;

    protected override void Attack()
    {
        RestartReload();
        Play(OpeningSound);
        AffectAll();
    }

    /// <summary>Whether the attack acts on the unit; as a rule, on any that could be the target.</summary>
    protected virtual bool 判断_目标判断_范围(Data_单位主属性 data) => 判断_目标判断(data);

    protected abstract void Affect(Data_单位主属性 unit);

    protected void AffectAll()
    {
        foreach (var unit in Candidates)
        {
            if (判断_目标判断_范围(unit))
                Affect(unit);
        }
    }
}
