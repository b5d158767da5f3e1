namespace Hedgerow.Platform;

/// <summary>A message that knows which method of its receiver to call.</summary>
public interface IMessage<in TReceiver>
{
    void DeliverTo(TReceiver receiver);
}
