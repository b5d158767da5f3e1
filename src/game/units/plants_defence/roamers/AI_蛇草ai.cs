namespace Hedgerow.Game;

/// <summary>
/// The snake grass: bites with up to three heads. A lethal hit drives it into the cell behind, healed; with nowhere to go
/// it pays with a head.
/// </summary>
public sealed class AI_蛇草ai : MeleePlant, IManyHeaded
{
    const float FleeDistance = 3;

    static readonly DamageKind VenomKind = new(元素, 毒液, 啃食近战);
    static readonly string[] SecondHead = ["左眼1", "右眼1", "头部1", "舌头1", "身体1"];
    static readonly string[] ThirdHead = ["左眼11", "右眼11", "头部11", "舌头11", "身体11"];

    public required SoundList 音效_逃跑;

    protected override float? AnimationRate => State == "spell" ? MovePace * Wobble() : base.AnimationRate;

    int Heads => Data_主属性.状态_蛇草头;

    public void 头改变()
    {
        if (Heads is < 1 or > Data_地图格子.MostSnakeHeads)
            return;
        ShowHead(SecondHead, Heads >= 2);
        ShowHead(ThirdHead, Heads >= 3);
    }

    public override void 事件响应_伤害(in Damage hit)
    {
        // A bite in the very tick in which it is dug up or replaced must not bring it back.
        if (Data_主属性.IsAlive || Data_主属性.铲除 || Object.IsDoomed)
            return;
        if (World.CellAt(new(X - FleeDistance * Data_主属性.判断_前进方向, Y)) is { } cell && !World.IsSpotTaken(cell.Foot))
            FleeTo(cell);
        else if (Heads >= 2)
            LoseHead();
    }

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig.Clip("spell0", "SPELL_END"));
        foreach (var slot in SecondHead.Concat(ThirdHead))
            rig.Slot(slot, 0);
    }

    protected override void OnStart()
    {
        头改变();
        base.OnStart();
    }

    protected override void 响应_事件响应(string name)
    {
        if (name == "SPELL_END")
            State = "stand";
        else
            base.响应_事件响应(name);
    }

    protected override void Strike(Data_单位主属性 target)
    {
        var damage = Power * Heads;
        Hurt(target, damage, BiteKind);
        Hit(target, damage, VenomKind);
    }

    void FleeTo(Data_地图格子 cell)
    {
        Object.Position.X = cell.X;
        Data_主属性.特性_可下水 = false;
        Data_主属性.BoardWaterBase();
        Health = Data_主属性.生命值_上限值;
        Restart("spell");
        Play(音效_逃跑);
    }

    void LoseHead()
    {
        Data_主属性.状态_蛇草头--;
        头改变();
        Health = Data_主属性.生命值_上限值;
    }

    void ShowHead(string[] slots, bool shown)
    {
        foreach (var slot in slots)
            Rig.Show(slot, shown ? 0 : -1, shown ? null : Rig.NoClip);
    }
}
