namespace Hedgerow.Game;

/// <summary>The machine-gun pea: never reloads, so its clip alone sets its rate of fire.</summary>
public sealed class AI_机枪豌豆ai : Shooter
{
    static readonly Launch Pea = new(Speed: 12, Height: 1.2f) { KnowsRow = true };

    protected override bool IsReloaded => true;
    protected override float? AnimationRate => State == "attack" ? AttackPace * 1.5f : base.AnimationRate;

    protected override void Reload() { }

    protected override void Attack()
    {
        Play(音效_攻击);
        Shoot(物体_子弹, Pea);
    }
}
