namespace Hedgerow.Game;

/// <summary>The snake grass, which gains a head when its card is planted on it.</summary>
public interface IManyHeaded
{
    void 头改变();
}
