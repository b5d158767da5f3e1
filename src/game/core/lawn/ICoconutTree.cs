namespace Hedgerow.Game;

/// <summary>The volatile coconut tree, which is reloaded by planting a volatile card on it.</summary>
public interface ICoconutTree
{
    int 椰子 { get; set; }

    void 椰子爆炸();
}
