namespace Hedgerow.Game;

/// <summary>The magic rose: flicks petals, and one time in four a whole bloom.</summary>
public sealed class AI_魔法玫瑰ai : Shooter
{
    static readonly Launch Petal = new(Speed: 12, Height: 0.9f), Bloom = Petal with { Speed = 15, DamageFactor = 3 };

    [Shot] public required Template 物体_大子弹;

    protected override void Attack()
    {
        Discharge();
        if (Random.Int(0, 4) == 1)
            Shoot(物体_大子弹, Bloom);
        else
            Shoot(物体_子弹, Petal);
    }
}
