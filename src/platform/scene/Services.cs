namespace Hedgerow.Platform;

/// <summary>The one instance of a type that a world has, such as a scene's manager. A destroyed component reads as none.</summary>
public sealed class Services
{
    static int slotCount;

    object?[] slots = new object?[16];

    public void Set<T>(T service) where T : class
    {
        if (Slot<T>.Index >= slots.Length)
            Array.Resize(ref slots, Slot<T>.Index * 2);
        slots[Slot<T>.Index] = service;
    }

    public T? Find<T>() where T : class => Slot<T>.Index < slots.Length ? (T?)slots[Slot<T>.Index] : null;

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"This scene has no {typeof(T).Name}.");

    internal void ForgetDestroyed()
    {
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is Component { IsGone: true })
                slots[i] = null;
        }
    }

    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount);
    }
}
