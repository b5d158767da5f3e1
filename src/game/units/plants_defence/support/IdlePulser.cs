namespace Hedgerow.Game;

/// <summary>A pulser that waits for nobody: its idle clip sends the pulse. It is drawn over the plant whose cell it shares.</summary>
public abstract class IdlePulser : Pulser
{
    protected override bool Scans => false;
    protected override int DrawOffset => 10;

    protected override void Needs(RigNeeds rig) => rig.Clip("stand0", "ATTACK");

    protected override void 行动_状态机() => FaceForward();

    protected override void Attack() => Pulse();
}
