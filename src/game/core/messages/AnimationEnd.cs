namespace Hedgerow.Game;

/// <summary>The message that an object's animation has run out.</summary>
public readonly struct AnimationEnd : IMessage<AnimationEnd.IReceiver>
{
    public interface IReceiver
    {
        void 动画结束();
    }

    public void DeliverTo(IReceiver receiver) => receiver.动画结束();
}
