namespace Hedgerow.Platform;

/// <summary>One save, which can be asked at any later time whether it has reached the disk.</summary>
public sealed class SaveTicket(Preferences store, long number)
{
    /// <summary><see cref="SaveFault.None"/> once the save is on the disk, else why it is not (yet).</summary>
    public SaveFault Fault => store.FaultOf(number);

    public bool IsStored => Fault == SaveFault.None;
}
