namespace Hedgerow.Game;

/// <summary>The suppressor robot: stops at a distance and fires bursts of short-lived shots.</summary>
public sealed class AI_Z科技压制者机器人ai : LightRobot
{
    static readonly Launch Tack = new(Speed: 15, Height: 1.75f) { Lifetime = 0.65f };

    [Shot] public required Template 物体_子弹;

    protected override string DamagedSlot => "头部";
    protected override bool IsGunner => true;

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsInFront(data);

    protected override void 响应_事件响应(string name)
    {
        if (name == "ATTACK_SOUND")
            Play(音效_攻击);
        else
            base.响应_事件响应(name);
    }

    protected override void Attack() => Shoot(物体_子弹, Tack);
}
