namespace Hedgerow.Game;

/// <summary>The message of a hit that wears only armour.</summary>
public readonly record struct ArmourDamage(float Value, DamageKind Kind, SceneObject Attacker) : IMessage<ArmourDamage.IReceiver>
{
    public interface IReceiver
    {
        void 事件响应_防具伤害(in ArmourDamage hit);
    }

    public void DeliverTo(IReceiver receiver) => receiver.事件响应_防具伤害(this);
}
