namespace Hedgerow.Game;

/// <summary>The bamboo-shoot cannon: one heavy rocket at a time.</summary>
public sealed class AI_竹笋炮ai : Shooter
{
    protected override float ReloadJitter => 0.25f;

    protected override void Attack() => Fire(new(Speed: 15, Height: 0.9f));
}
