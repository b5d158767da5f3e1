namespace Hedgerow.Game;

/// <summary>A mushroom that sprays venom along its row. The spray that is seen, made at "YW", does no harm itself.</summary>
public abstract class SprayMushroom : VenomMushroom
{
    static readonly Vector2 Nozzle = new(1.5f, 0.9f);

    [Effect] public required Template 物体_子弹;
    public required SoundList 音效_发射;

    protected override SoundList OpeningSound => 音效_发射;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("attack0", "YW");
    }

    protected override void 响应_事件响应(string name)
    {
        if (name == "YW")
            ShowSpray();
        else
            base.响应_事件响应(name);
    }

    void ShowSpray()
    {
        var scale = new Vector2(Size * Facing, Size);
        World.Create(物体_子弹, Position + Nozzle * scale).Scale = scale with { Y = Size * Random.Range(0.8f, 1.2f) };
    }
}
