/*
 * Spins a sprite on top of the toss that the base class runs. Each step adds its share and then
 * hands on to the base, except that a landing over water ends the piece at once.
 */
namespace Hedgerow.Game;

/// <summary>Debris: a lost limb or piece of armour that spins away, bounces twice and fades, or splashes into water.</summary>
public sealed class Data_掉落物主属性() : TossedPiece(life: 3)
{
    public float R速度;

    public override Sprite 图像 => field ??= Object.Require<Sprite>();

    protected override IEnumerable<string> Problems(Template template) => template.Get<Sprite>() is null ? ["debris needs a Sprite"] : [];

    protected override void OnStart()
    {
        (Y速度, X速度) = (Random.Range(3, 5), Random.Range(-4, 4));
        R速度 = Random.Range(-1, 1) > 0 ? Random.Int(200, 400) : Random.Int(-399, -199);
        base.OnStart();
    }

    protected override void OnFrame()
    {
        图像.Rotation += R速度 * GameTime;
        R速度 *= 1 - Drag;
        base.OnFrame();
    }

    protected override void Land()
    {
        // The test uses the object's place on the ground, not the sprite's offset from it, and a
        // hit skips the bounce.
        if (World.Triggers.At(Position, Tags.Water).First() is null)
        {
            base.Land();
            return;
        }
        Battle.Splash(new(X, Y - 0.25f), 0.6f * 尺寸);
        Object.Destroy();
    }
}
