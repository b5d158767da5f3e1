namespace Hedgerow.Game;

/// <summary>The revenge mushroom, which fires when a mushroom of its row is destroyed.</summary>
public interface IAvenger
{
    void 复仇菇攻击();
}
