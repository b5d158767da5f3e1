/*
 * Picks one of two clips when an attack begins: with no charge "attack" leads to a Bolt, otherwise
 * "attack_spell" leads to Cast and a Comet. The charge is read at the start of the clip but spent
 * only at its "ATTACK_SPELL" event.
 */
namespace Hedgerow.Game;

/// <summary>The cosmic apple: while it holds a charge, it spends one on a big piercing shot and reloads in half the time.</summary>
public sealed class AI_宇宙苹果ai : Shooter
{
    static readonly Gauge Lamps = Gauge.Lamps("指示灯1", "指示灯2", "指示灯");
    static readonly Launch Bolt = new(Speed: 15, Height: 1.2f) { KnowsRow = true };
    /// <summary>
    /// Must stay below Bolt: static initialisers run in textual order, and this one copies Bolt's
    /// height of 1.2 and its KnowsRow.
    /// </summary>
    static readonly Launch Comet = Bolt with { Speed = 18, Hits = 8, DamageFactor = 5 };

    [Shot] public required Template 物体_子弹2;

    protected override bool IsInAttack => State is "attack" or "attack_spell";

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        Lamps.Need(rig.Clip("attack_spell0", "ATTACK_SPELL", "ATTACK_SPELL_END"));
    }

    protected override void 行动_生命值检测()
    {
        Lamps.Show(Rig, Data_主属性.宇宙能量_当前值);
        base.行动_生命值检测();
    }

    protected override void 状态改变_攻击()
    {
        if (WantsToAttack && IsReloaded)
            Restart(Data_主属性.宇宙能量_当前值 == 0 ? "attack" : "attack_spell");
    }

    protected override void Attack() => Fire(AboveOwnHeight(Bolt, 物体_子弹));

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ATTACK_SPELL": Cast(); break;
            case "ATTACK_SPELL_END": State = "stand"; break;
            default: base.响应_事件响应(name); break;
        }
    }

    static Launch AboveOwnHeight(in Launch launch, Template shot) =>
        launch with { Height = launch.Height + shot.Get<Data_子弹主属性>()!.判断_高度 };

    void Cast()
    {
        Data_主属性.宇宙能量_当前值 = Math.Max(0, Data_主属性.宇宙能量_当前值 - 1);
        // The reload counts up to its limit, so with a limit of 3 it starts at 1.5 and has 1.5
        // left.
        Data_主属性.攻击_间隔 = Data_主属性.攻击_间隔上限 * 0.5f;
        Play(音效_攻击);
        Shoot(物体_子弹2, AboveOwnHeight(Comet, 物体_子弹2));
    }
}
