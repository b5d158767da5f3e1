namespace Hedgerow.Game;

/// <summary>A pea that a torch turns into its fire variant, which flies on in its place.</summary>
public abstract class FlammablePea : PeaShot
{
    [Shot] public required Template 物体_火焰子弹;

    protected override void PassTorch(Data_单位主属性 torch)
    {
        var (pea, fire) = (Data_主属性, World.Create<Data_子弹主属性>(物体_火焰子弹, Position));
        fire.攻击_伤害值 = pea.攻击_伤害值;
        (fire.判断_阵营, fire.判断_行, fire.判断_高度) = (pea.判断_阵营, pea.判断_行, pea.判断_高度);
        (fire.生命值_上限值, fire.生命值_当前值) = (pea.生命值_上限值, pea.生命值_当前值);
        (fire.移动_方向, fire.移动_移动速度) = (pea.移动_方向, pea.移动_移动速度);
        fire.Object.Scale = Object.Scale;
        pea.生命值_当前值 = 0;
        Object.Destroy();
    }
}
