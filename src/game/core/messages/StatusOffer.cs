namespace Hedgerow.Game;

/// <summary>The message that starts or refreshes a status.</summary>
public readonly record struct StatusOffer(Status Status, float Seconds) : IMessage<StatusOffer.IReceiver>
{
    public interface IReceiver
    {
        void 事件响应_状态(in StatusOffer offer);
    }

    public void DeliverTo(IReceiver receiver) => receiver.事件响应_状态(this);
}
