namespace Hedgerow.Game;

/// <summary>A plant whose target is an ally with room for a charge, and whose attack gives it one.</summary>
public abstract class CosmicSupplier : Plant
{
    [Effect] public required Template 物体_特效;
    public required SoundList 音效_攻击;

    protected int Charges { get => Data_主属性.宇宙能量_当前值; set => Data_主属性.宇宙能量_当前值 = value; }

    protected bool CanReceive(Data_单位主属性 unit) => IsOtherAlly(unit) && unit.HasRoom();

    protected void Supply(Data_单位主属性 receiver)
    {
        Play(音效_攻击);
        World.Create(物体_特效, receiver.Position + new Vector2(0, receiver.判断_高度 + 1));
        receiver.Charge(1);
    }
}
