/*
 * Turns the shield's health into what is seen of it, cracking it at half and destroying it at
 * zero, while scanning and targeting are switched off.
 */
namespace Hedgerow.Game;

/// <summary>The fortress robot's shield. Its robot moves it; it only takes hits, cracks and breaks.</summary>
public sealed class AI_Z科技堡垒机器人护盾ai : UnitBehaviour
{
    const int Cracked = 1;

    protected override string StartState => "hd";
    protected override bool Scans => false;
    protected override int DrawOffset => DrawOrder.Effect;
    protected override float? AnimationRate => 1;

    protected override void Needs(RigNeeds rig) => rig.Clip("hd0").Slot("护盾", 0, Cracked);

    protected override void 行动_生命值检测()
    {
        // Stage makes the crack appear once, and it stays even if health rises again.
        if (Stage < Cracked && Health <= Data_主属性.Threshold(0.5f))
            Rig.Show("护盾", Stage = Cracked);
        if (Health <= 0)
            Object.Destroy();
    }

    protected override void 行动_状态机() => FaceForward();

    protected override bool 判断_目标判断(Data_单位主属性 data) => false;

    protected override void 行动_目标集判断() { }
}
