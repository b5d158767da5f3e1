namespace Hedgerow.Game;

/// <summary>The message of a hit. The attacker is a unit or a shot.</summary>
public readonly record struct Damage(float Value, DamageKind Kind, bool PiercesArmour, SceneObject Attacker) : IMessage<Damage.IReceiver>
{
    public interface IReceiver
    {
        void 事件响应_伤害(in Damage hit);
    }

    /// <summary>The attacker's record, if it is a unit that still exists.</summary>
    public Data_单位主属性? AttackingUnit => Attacker.Unit();

    public void DeliverTo(IReceiver receiver) => receiver.事件响应_伤害(this);
}
