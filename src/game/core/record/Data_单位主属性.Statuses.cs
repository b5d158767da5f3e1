/*
 * Keeps a unit's timed statuses and turns them into the multipliers, flags and tint that the rest
 * of the record reads. Offers arrive as messages and only lengthen the timer that Timer finds for
 * them. Once a frame OnFrame calls 定义_状态定义, which resets the multipliers and lets each Apply
 * method count its timers down and multiply its effects in. 定义_颜色定义 must follow, since it eases
 * the drawn tint towards the colour just mixed. Runs is for statuses that expire by themselves,
 * Holds for those that something else clears.
 */
namespace Hedgerow.Game;

public sealed partial class Data_单位主属性 : StatusOffer.IReceiver
{
    const float TintEasing = 10 * World.FrameTime;
    const int MostPrincessStacks = 3;

    /// <summary>The game time of the tick being worked out.</summary>
    float elapsed;

    public void 事件响应_状态(in StatusOffer offer)
    {
        if (替受伤害.Exists())
            替受伤害.Give(offer.Status, offer.Seconds);
        if (特性_非实体单位 && offer.Status != Status.受伤)
            return;
        ref var timer = ref Timer(offer.Status);
        // The longer time wins and times never add up: with 3 seconds left, an offer of 5 sets 5
        // and an offer of 2 changes nothing.
        if (offer.Seconds > timer)
            timer = offer.Seconds;
    }

    /// <summary>The field that a status message sets.</summary>
    public ref float Timer(Status status)
    {
        // Returns the field itself by reference, so callers can write through it. A status without
        // a case throws, so a new one needs its line here.
        switch (status)
        {
            case Status.钢地刺BUFF: return ref 状态_钢地刺BUFF;
            case Status.电磁: return ref 状态_电磁;
            case Status.蝴蝶兰加速: return ref 状态_蝴蝶兰加速;
            case Status.豌豆田BUFF: return ref 状态_豌豆田BUFF;
            case Status.荆棘魔地刺休眠: return ref 状态_荆棘魔地刺休眠;
            case Status.双子向日葵BUFF: return ref 状态_双子向日葵BUFF;
            case Status.史莱姆点燃: return ref 状态_史莱姆点燃;
            case Status.嘈杂石榴BUFF: return ref 状态_嘈杂石榴BUFF;
            case Status.恶魔坚果墙诅咒: return ref 状态_恶魔坚果墙诅咒;
            case Status.魔法柠檬BUFF: return ref 状态_魔法柠檬BUFF;
            case Status.油糊地衣油糊: return ref 状态_油糊地衣油糊;
            case Status.伤残: return ref 状态_伤残;
            case Status.荆棘剑龙BUFF: return ref 状态_荆棘剑龙BUFF;
            case Status.黏糊: return ref 状态_黏糊;
            case Status.Z射线: return ref 状态_Z射线;
            case Status.全息花圈: return ref 状态_全息花圈;
            case Status.蒲公英花粉: return ref 状态_蒲公英花粉;
            case Status.眩晕: return ref 状态_眩晕;
            case Status.超新星晕眩: return ref 状态_超新星晕眩;
            case Status.狙击豌豆瞄准标志: return ref 状态_狙击豌豆瞄准标志;
            case Status.黑暗骑士守护: return ref 状态_黑暗骑士守护;
            case Status.天使棉BUFF: return ref 状态_天使棉BUFF;
            case Status.豌豆教父BUFF: return ref 状态_豌豆教父BUFF;
            case Status.魅惑: return ref 状态_魅惑;
            case Status.Z护盾: return ref 状态_Z护盾;
            case Status.骑士狂暴: return ref 状态_骑士狂暴;
            case Status.国王菇BUFF: return ref 状态_国王菇BUFF;
            case Status.毒蝎草毒素: return ref 状态_毒蝎草毒素;
            case Status.榴莲毒素: return ref 状态_榴莲毒素;
            case Status.毒樟木毒素: return ref 状态_毒樟木毒素;
            case Status.受伤: return ref 状态_受伤;
            case Status.冰冻: return ref 状态_冰冻;
            // This and the next case yield the time left, not the stack count, which has a field
            // of its own.
            case Status.公主向日葵状态: return ref 状态_公主向日葵状态时间;
            case Status.魔法书叶状态: return ref 状态_魔法书叶状态时间;
            default: throw new ArgumentOutOfRangeException(nameof(status));
        }
    }

    /// <summary>Rebuilds this frame's multipliers from nothing, so that a status lasts exactly as long as its timer.</summary>
    void 定义_状态定义()
    {
        // Height times 属性修正_尺寸 comes to 属性修正_Y碰撞体, and the offset stays half the height: for a
        // size of 2 and a Y碰撞体 of 1 they are 0.5 and 0.25.
        if (box is not null)
            (box.Size.Y, box.Offset.Y) = (属性修正_Y碰撞体 / 属性修正_尺寸, 属性修正_Y碰撞体 * 0.5f / 属性修正_尺寸);
        // Must be set before the first Runs, which subtracts it from the timers.
        elapsed = GameTime;
        ResetMultipliers();

        // The order shows in the tint, where later statuses weigh more.
        ApplyHastes();
        ApplyWeaknesses();
        ApplyStealthAndStuns();
        ApplyBlessings();
        ApplyAilments();
        ApplyStacks();
    }

    void 定义_颜色定义()
    {
        // Colour eases in over several frames, but opacity is taken over at once.
        if (Data_Arm is not null)
            Data_Arm.Tint = 颜色_显示颜色 = 颜色_显示颜色.Towards(颜色_当前颜色, TintEasing) with { A = 颜色_透明度 };
    }

    void ResetMultipliers()
    {
        // Starting again from the initial value keeps the stacks from compounding frame after
        // frame. A value written to 攻击_伤害值 elsewhere lasts only until this reset.
        攻击_伤害值 = 攻击_初始伤害值;
        属性修正_受到伤害 = 属性修正_全局速度 = 属性修正_伤害值 = 1;
        状态_伤害抗性 = 状态_爆炸抗性 = 状态_火焰抗性 = 状态_物理抗性 = 状态_魔法抗性 = 1;
        状态_穿刺抗性 = 状态_切割抗性 = 状态_钝击抗性 = 状态_毒液抗性 = 状态_防具物理抗性 = 1;
        特性_无法被单位检测 = 特性_无法被子弹检测 = false;
        (颜色_透明度, 颜色_当前颜色) = (1, Color.White);
        (特征_无法移动, 特征_无法攻击) = (状态_无法移动, 状态_无法攻击);
        (属性修正_移动速度, 属性修正_攻击速度) = (状态_移动动画, 状态_攻击动画);
    }

    void ApplyHastes()
    {
        if (Runs(ref 状态_钢地刺BUFF, 0.6f, 0.6f, 0))
            CancelPiercingResistance();
        // Runs stands first so that its timer runs down even while garlic holds. The 0 survives
        // the later haste factors, which only multiply.
        if (Runs(ref 状态_电磁) || 状态_大蒜晕眩 > 0)
            属性修正_全局速度 = 0;
        if (Runs(ref 状态_蝴蝶兰加速, 2, 0.5f, 0.5f))
            属性修正_全局速度 *= 1.5f;
        if (Runs(ref 状态_豌豆田BUFF))
            属性修正_攻击速度 *= 1.25f;
        // The result is not needed: the call is made for the countdown and the tint.
        Runs(ref 状态_荆棘魔地刺休眠, 0.25f, 0.25f, 0.25f);
        if (Holds(状态_野虎草BUFF, 2, 0.5f, 0.5f))
            属性修正_攻击速度 *= 1.75f;
        if (Runs(ref 状态_双子向日葵BUFF, 2, 1, 0.5f))
            属性修正_全局速度 *= 1.35f;
        if (Runs(ref 状态_橄榄球巨尸狂暴, 3, 0, 0))
            (属性修正_移动速度, 属性修正_攻击速度) = (属性修正_移动速度 * 4, 属性修正_攻击速度 * 1.5f);
        Runs(ref 状态_史莱姆点燃, 2, 0, 0);
        if (Runs(ref 状态_嘈杂石榴BUFF, 2, 0, 0))
            (属性修正_移动速度, 属性修正_攻击速度) = (属性修正_移动速度 * 2.5f, 属性修正_攻击速度 * 1.5f);
    }

    void ApplyWeaknesses()
    {
        // The resistances multiply damage, so a factor above 1 weakens the unit: 2 doubles what
        // physical hits do.
        if (Runs(ref 状态_恶魔坚果墙诅咒, 0.5f, 0, 0))
            状态_物理抗性 *= 2;
        if (Runs(ref 状态_魔法柠檬BUFF, 0.5f, 0.5f, 0))
            状态_魔法抗性 *= 1.5f;
        if (Runs(ref 状态_油糊地衣油糊, 0.4f, 0.4f, 0))
        {
            状态_爆炸抗性 *= 1.5f;
            状态_火焰抗性 *= 1.5f;
            属性修正_移动速度 *= 0.7f;
        }
        if (Runs(ref 状态_伤残, 0.4f, 0.4f, 0))
        {
            状态_穿刺抗性 *= 1.25f;
            状态_切割抗性 *= 1.25f;
            属性修正_移动速度 *= 0.75f;
        }
        if (Runs(ref 状态_荆棘剑龙BUFF, 0.4f, 0.4f, 0))
            状态_穿刺抗性 *= 1.5f;
        if (Runs(ref 状态_黏糊, 0.4f, 0.6f, 0))
            属性修正_移动速度 *= 0.7f;
    }

    void ApplyStealthAndStuns()
    {
        if (Runs(ref 状态_Z射线))
        {
            特征_无法移动 = 特征_无法攻击 = true;
            Conceal(opacity: 0.5f);
        }
        if (Runs(ref 状态_全息花圈))
            Conceal(opacity: 0.5f);
        if (状态_忍者隐身 > 0)
        {
            Conceal(opacity: 0.5f);
            属性修正_全局速度 *= 1.5f;
        }

        // Not ||: every timer has to run down, whichever of them applies.
        if (Runs(ref 状态_蒲公英花粉) | Runs(ref 状态_眩晕) | Runs(ref 状态_超新星晕眩, 0.5f, 0.2f, 0.2f))
            属性修正_全局速度 = 0;
        // Full opacity hides the unit from targeting without making it any fainter.
        if (状态_潜行 > 0)
            Conceal(opacity: 1);
    }

    void ApplyBlessings()
    {
        Holds(状态_贪食茄贡品, 0.8f, 0.4f, 0.8f);
        Runs(ref 状态_狙击豌豆瞄准标志);
        if (Runs(ref 状态_黑暗骑士守护, 0.75f, 0.75f, 0.75f))
            状态_物理抗性 *= 0.5f;
        if (Runs(ref 状态_天使棉BUFF, 1.25f, 1.25f, 1.25f))
            状态_物理抗性 *= 0.75f;
        Holds(状态_豌豆教父BUFF, 0.5f, 2, 0.5f);
        Holds(状态_魅惑, 2, 0.5f, 2);
        if (状态_胡萝卜角龙防御 > 0)
            状态_伤害抗性 *= 0.75f;
        // The 0 outlasts the factors multiplied in later, but the poisons in ApplyAilments take
        // health directly and ignore it.
        if (Runs(ref 状态_周刊僵尸狂暴, 2, 0, 0) | Runs(ref 状态_Z护盾) | Runs(ref 状态_宇宙坚果BUFF))
            状态_伤害抗性 = 0;
        if (Runs(ref 状态_骑士狂暴, 2, 0, 0))
            属性修正_全局速度 *= 3;
        if (Holds(状态_吃了宅宅萝卜, 2, 2, 0.5f))
        {
            状态_伤害抗性 *= 0.5f;
            属性修正_全局速度 *= 2;
            属性修正_伤害值 *= 2;
        }
        if (Runs(ref 状态_国王菇BUFF, 2, 1, 0.5f))
            属性修正_伤害值 *= 1.25f;
    }

    void ApplyAilments()
    {
        if (Holds(状态_沉默苹果沉默, 0.25f, 0.25f, 0.25f))
            特征_无法攻击 = true;
        Runs(ref 状态_毒蝎草毒素, 0.5f, 1, 0.5f);
        // Drains 35 health a second, scaled by 属性修正_毒液抗性 alone: at a factor of 1, a tick of 0.02
        // seconds takes 0.7. Armour is not consulted.
        if (Runs(ref 状态_榴莲毒素, 0.5f, 2, 0.5f))
            生命值_当前值 -= 35 * 属性修正_毒液抗性 * elapsed;
        if (Runs(ref 状态_毒樟木毒素, 0.5f, 2, 0.5f))
        {
            属性修正_移动速度 *= 0.75f;
            属性修正_伤害值 *= 0.75f;
            生命值_当前值 -= 10 * 属性修正_毒液抗性 * elapsed;
            状态_毒液抗性 *= 1.25f;
        }
        Runs(ref 状态_受伤, 5, 5, 5);
        if (Runs(ref 状态_冰冻, 0, 0, 5))
        {
            属性修正_全局速度 *= 0.5f;
            状态_钝击抗性 *= 1.2f;
        }
    }

    void ApplyStacks()
    {
        // Stacks are lost together once their time is up, and must be cleared before they are
        // counted below.
        if (!Runs(ref 状态_公主向日葵状态时间))
            状态_公主向日葵状态 = 0;
        if (!Runs(ref 状态_魔法书叶状态时间))
            状态_魔法书叶状态 = 0;

        // Three stacks at most give 1 + 3 * 0.35 = 2.05 times the initial damage, and a knight
        // then takes 0.8 * 0.8 * 0.8 = 0.512 of a hit.
        Stack(Math.Min(状态_公主向日葵状态, MostPrincessStacks), damageShare: 0.35f, damageTaken: 种族_骑士 ? 0.8f : 1);
        Stack(状态_魔法书叶状态, damageShare: 0.25f);
        Stack(状态_骑士向日葵BUFF, damageShare: 0.25f, damageTaken: 0.8f);
        for (var i = 0; i < 状态_胡萝卜角龙BUFF; i++)
            状态_物理抗性 *= 0.8f;
        Stack(状态_迅猛萝幼苗BUFF, damageShare: 0.25f);
        Stack(状态_迅猛萝猎手BUFF, damageShare: 0.25f);
    }

    /// <summary>
    /// Damage grows by equal shares of the initial value, while damage taken compounds. From 20,
    /// two stacks at 0.25 and 0.8 give 30 damage and a factor of 0.64. A count of 0 does nothing.
    /// </summary>
    void Stack(float count, float damageShare, float damageTaken = 1)
    {
        for (var i = 0; i < count; i++)
        {
            攻击_伤害值 += 攻击_初始伤害值 * damageShare;
            状态_伤害抗性 *= damageTaken;
        }
    }

    /// <summary>
    /// Uses the reciprocal, so that the product in the damage factors comes to 1: a resistance of
    /// 0.5 is met by 2. The range check rules out division by 0 and leaves weaknesses of 1 or more
    /// alone. This assigns rather than multiplies, so it must run before ApplyWeaknesses.
    /// </summary>
    void CancelPiercingResistance()
    {
        if (属性修正_穿刺抗性 is > 0 and < 1)
            状态_穿刺抗性 = 1 / 属性修正_穿刺抗性;
        // Armour that still holds and leaves no gaps is what a shot meets first, so its value
        // replaces the body's.
        if (防具_修正_穿刺抗性 is > 0 and < 1 && 防具_当前值 > 0 && !ArmourLeavesGaps)
            状态_穿刺抗性 = 1 / 防具_修正_穿刺抗性;
    }

    void Conceal(float opacity)
    {
        特性_无法被单位检测 = 特性_无法被子弹检测 = true;
        // Opacities multiply: two statuses at 0.5 leave 0.25.
        颜色_透明度 *= opacity;
    }

    /// <summary>Counts a timer down, and tells whether its status applies in this frame.</summary>
    bool Runs(ref float timer)
    {
        // Tested before the subtraction, so the last, partial tick still applies in full and the
        // timer may end slightly below 0.
        if (timer <= 0)
            return false;
        timer -= elapsed;
        return true;
    }

    /// <summary>
    /// The tint comes first because Holds has to see the timer before it is counted down.
    /// </summary>
    bool Runs(ref float timer, float red, float green, float blue) => Holds(timer, red, green, blue) && Runs(ref timer);

    /// <summary>Whether a status applies; if so the tint moves halfway to its colour.</summary>
    bool Holds(float status, float red, float green, float blue)
    {
        if (status <= 0)
            return false;
        颜色_当前颜色 = 颜色_当前颜色.Towards(new(red, green, blue), 0.5f);
        return true;
    }
}
