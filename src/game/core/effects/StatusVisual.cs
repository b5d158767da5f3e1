namespace Hedgerow.Game;

/// <summary>A badge that floats over a unit for as long as one of its statuses runs. It only shows; it changes nothing.</summary>
public abstract class StatusVisual(Status watched) : AnimatedEffect
{
    public Data_单位主属性? Data_主属性;
    public float 高度;

    protected override void Needs(RigNeeds rig) => rig.Clip(动画);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Data_主属性.Exists() && Data_主属性.Timer(watched) > 0)
            Object.Position = Data_主属性.Position + new Vector2(0, Data_主属性.判断_高度 + 高度);
        else
            End();
    }
}
