namespace Hedgerow.Game;

/// <summary>A plant that only stands there: no scan, no reload and no attack.</summary>
public abstract class PassivePlant : Plant
{
    protected override bool Scans => false;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.WithoutClip("attack0");
    }

    protected override void 行动_状态机() => FaceForward();
}
