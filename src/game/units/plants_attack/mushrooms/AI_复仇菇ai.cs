namespace Hedgerow.Game;

/// <summary>The revenge mushroom: never looks for a target, but fires a volley whenever a mushroom of its row is destroyed.</summary>
public sealed class AI_复仇菇ai : Shooter, IAvenger
{
    static readonly Launch Rocket = new(Speed: 16, Height: 1.2f) { Ahead = 0.25f };

    protected override bool Sleeps => true;
    protected override bool Scans => false;

    public void 复仇菇攻击() => Restart("attack");

    protected override void OnStart()
    {
        // It has no scan, but takes its turn in the stagger like any shooter.
        Battle.NextScanDelay();
        base.OnStart();
    }

    /// <summary>It has no reload, and being unable to attack does not stop a volley.</summary>
    protected override void 行动_状态机() => FaceForward();

    protected override void Attack()
    {
        Play(音效_攻击);
        Shoot(物体_子弹, Rocket);
    }
}
