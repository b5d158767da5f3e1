namespace Hedgerow.Game;

/// <summary>A zombie behind a door. While the door holds, each living state is played as its door-holding twin ("_zl").</summary>
public abstract class DoorZombie : ArmouredZombie
{
    public required Template 掉落物_铁门;
    public required SoundList 音效_铁门;

    protected override ArmourPiece Armour => new("铁栅门", 掉落物_铁门, 音效_铁门, DropHeight: 1.1f, DropAhead: 0.9f);

    protected override string PlainState => State switch
    {
        "stand_zl" => "stand",
        "walk_zl" => "walk",
        "attack_zl" => "attack",
        _ => State,
    };

    public override void 事件响应_伤害(in Damage hit)
    {
        if (!Data_主属性.HasAtItsBack(hit.Attacker.Position.X))
            base.事件响应_伤害(hit);
    }

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("stand_zl0").Clip("walk_zl0", "WALK1", "WALK2").Clip("attack_zl0", "ATTACK");
    }

    protected override void LoseArmour()
    {
        base.LoseArmour();
        if (!IsRestored)
            State = "stand";
    }

    protected override void BeginStateClip()
    {
        if (Data_主属性.防具_当前值 > 0)
        {
            State = State switch
            {
                "stand" => "stand_zl",
                "walk" => "walk_zl",
                "attack" => "attack_zl",
                _ => State,
            };
        }
        base.BeginStateClip();
    }
}
