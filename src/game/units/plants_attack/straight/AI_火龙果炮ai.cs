namespace Hedgerow.Game;

/// <summary>The dragon-fruit cannon: its fireballs splash along the row.</summary>
public sealed class AI_火龙果炮ai : Shooter
{
    protected override float ReloadJitter => 0.25f;

    protected override void Attack() => Fire(new(Speed: 20, Height: 0.8f) { KnowsRow = true });
}
