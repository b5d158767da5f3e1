namespace Hedgerow.Game;

/// <summary>What the four plain states are called in a zombie's second way of life.</summary>
public sealed record TwinStates(string Stand = "stand", string Walk = "walk", string Attack = "attack", string Death = "death")
{
    public static readonly TwinStates None = new();

    public string TwinOf(string state) => state switch
    {
        "stand" => Stand,
        "walk" => Walk,
        "attack" => Attack,
        "death" => Death,
        _ => state,
    };

    public string PlainOf(string state) =>
        state == Stand ? "stand" : state == Walk ? "walk" : state == Attack ? "attack" : state == Death ? "death" : state;
}
