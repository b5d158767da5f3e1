namespace Hedgerow.Game;

/// <summary>The teleport zombie: a bucket zombie in a glow that absorbs the first hit whole and jumps it down the row.</summary>
public sealed class AI_Z科技传送僵尸ai : Zombie
{
    const string GlowSlot = "光芒";

    /// <summary>The jump is as long as this many seconds at its base speed.</summary>
    const float JumpSeconds = 10;

    /// <summary>Enough to leave any field, and short enough that sandbox speeds and sizes still land it inside the border.</summary>
    const float LongestJump = 100;

    [Effect] public required Template 特效_传送;
    [Debris] public required Template 掉落物_铁桶;
    public required SoundList 音效_传送, 音效_铁桶;

    /// <summary>The jump is still to come.</summary>
    bool 传送 = true;

    protected override ArmourPiece? Armour => new("铁桶", 掉落物_铁桶, 音效_铁桶, DropHeight: 2.4f);

    public override void 事件响应_伤害(in Damage hit)
    {
        if (传送)
            Teleport();
        base.事件响应_伤害(hit);
    }

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Slot(GlowSlot, 0);
    }

    void Teleport()
    {
        传送 = Data_主属性.状态_免疫伤害 = false;
        Rig.Remove(GlowSlot);
        Play(音效_传送);
        World.Create(特效_传送, Position);
        Object.Position.X += Data_主属性.判断_前进方向 * Math.Min(Size * Data_主属性.移动_移动速度 * JumpSeconds, LongestJump);
        World.Create(特效_传送, Position);
    }
}
