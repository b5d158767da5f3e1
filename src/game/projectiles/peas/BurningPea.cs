namespace Hedgerow.Game;

/// <summary>A pea set alight. Its splash thaws, weakens from unit to unit, and stops at one that blocks piercing.</summary>
public abstract class BurningPea : FireShot
{
    const float SplashDecay = 0.75f;

    [NotNegative] public float 溅射伤害 = 20;

    protected override string IdleClip => "hzd_stand";
    protected override string DeathClip => "hzd_death";

    protected override void Strike(Data_单位主属性 unit)
    {
        var blocked = unit.BlocksPiercing;
        base.Strike(unit);
        if (blocked)
        {
            Data_主属性.生命值_当前值 = 0;
            Rig.Play(DeathClip);
            return;
        }
        unit.Thaw();
        foreach (var neighbour in Battle.Row(Data_主属性.判断_行))
        {
            if (!判断_目标判断_范围(neighbour))
                continue;
            if (neighbour.BlocksPiercing)
                return;
            Hit(neighbour, 溅射伤害, SplashKind);
            溅射伤害 *= SplashDecay;
            neighbour.Thaw();
        }
    }
}
