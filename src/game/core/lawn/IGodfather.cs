namespace Hedgerow.Game;

/// <summary>The pea godfather, which strengthens a pea planted near it.</summary>
public interface IGodfather
{
    void Buff(Data_单位主属性 data);
}
