namespace Hedgerow.Game;

/// <summary>A volatile plant that shoots peas. Its death blast is the same whatever its peas do.</summary>
public abstract class VolatileShooter : VolatilePlant
{
    [Shot] public required Template 物体_子弹;
    public required SoundList 音效_攻击;

    protected abstract float MuzzleHeight { get; }

    protected override float BlastDamage => 1000 * Data_主属性.属性修正_伤害值;

    protected override void Attack()
    {
        RestartReload();
        Play(音效_攻击);
        Shoot(物体_子弹, new(Speed: 12, MuzzleHeight) { KnowsRow = true });
    }
}
