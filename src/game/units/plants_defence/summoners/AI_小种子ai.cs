namespace Hedgerow.Game;

/// <summary>The small seed: grows for a while, then sprouts into a plant drawn from the green cards of the bar.</summary>
public sealed class AI_小种子ai : Plant
{
    public required SoundList 音效_攻击;

    /// <summary>A stun restarts the sprouting clip, which must not yield a second plant.</summary>
    bool hasSprouted;

    protected override bool Scans => false;
    protected override int DrawOffset => State == "attack" ? DrawOrder.Airborne : 0;

    protected override void 行动_生命值检测()
    {
        if (!IsReloaded || !CanAttack)
            base.行动_生命值检测();
    }

    protected override void 行动_状态机()
    {
        FaceForward();
        if (State == "stand" && IsReloaded)
            State = "attack";
        Reload();
        if (State != "attack")
            return;
        Data_主属性.判断_碰撞类型 = 无;
        if (!CanAttack)
            Restart("stand");
    }

    protected override void 响应_事件响应(string name)
    {
        if (name == "ATTACK_END")
            Object.Destroy();
        else
            base.响应_事件响应(name);
    }

    protected override void Attack()
    {
        if (hasSprouted)
            return;
        hasSprouted = true;
        Data_主属性.LeftOutOfSave = true;
        Play(音效_攻击);
        var slots = Mannger_UI管理器.GetMannger.UI_卡牌框集.FindAll(CanSproutInto);
        if (slots.Count > 0)
            Data_主属性.CreateAlly(Random.Pick(slots).Card!.资源_单位, Position);
    }

    static bool CanSproutInto(Data_卡槽 slot) =>
        slot is { 无法使用: false, Card: { 绿卡: true, Unit: { 判断_占据格子: true, 种植判断_普通: true, 种族_种子: false } } };
}
