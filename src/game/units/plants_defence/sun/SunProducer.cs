namespace Hedgerow.Game;

/// <summary>A plant whose attack makes sun. It needs no target, and rests in the sandbox and under the no-sun rule.</summary>
public abstract class SunProducer : Plant
{
    [Sun] public required Template 物体_子弹;
    public required SoundList 音效_攻击;

    protected override bool Scans => false;
    protected override bool WantsToAttack => !Mannger_UI管理器.GetMannger.沙盒模式;
    protected bool IsWorking => !Battle.游戏规则_植物不生产阳光 && State != "sj";

    protected override void Reload()
    {
        if (IsWorking)
            base.Reload();
    }

    protected void Produce(SunBurst sun)
    {
        Data_主属性.攻击_间隔 = 0;
        Play(音效_攻击);
        sun.ThrowFrom(Data_主属性, 物体_子弹);
    }
}
