/*
 * Replaces a Giant's ground effects with water ones through the hooks StrikeGround, Footstep and
 * Fall. Each hook reads InWater when it runs, so a giant that crosses the waterline changes over
 * with its next step or blow.
 */
namespace Hedgerow.Game;

/// <summary>The deep-sea giant: in water it splashes instead of shaking the ground, and each smash sends a wave down the lane.</summary>
public sealed class AI_深海巨尸ai : Giant
{
    static readonly Launch Wave = new(Speed: 9, Height: 0) { DamageFactor = 0.2f, Lifetime = 1, KnowsRow = true };

    [Shot] public required Template 物体_子弹;
    public required SoundList 音效_水花;

    bool InWater => Data_主属性.判断_在水中;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Slot("wake", 0);
    }

    protected override void 行动_动画更新()
    {
        base.行动_动画更新();
        // Display 0 is the only one declared for this slot; on land, -1 selects none.
        Rig.Show("wake", InWater ? 0 : -1);
    }

    protected override void StrikeGround()
    {
        if (!InWater)
        {
            base.StrikeGround();
            return;
        }
        // Giant.Attack calls this before it looks at Target, so the wave goes out even when the
        // smash has nobody to hit.
        Shoot(物体_子弹, Wave);
        Splash(ahead: 1.5f, scale: 1);
    }

    protected override void Footstep()
    {
        if (InWater)
            Splash(ahead: 0.25f, scale: 0.75f);
        else
            base.Footstep();
    }

    protected override void Fall()
    {
        if (!InWater)
        {
            base.Fall();
            return;
        }
        Splash(ahead: 0, scale: 1.5f);
        // The body goes at once only if there is a splash to cover it; without that effect it
        // stays.
        if (Battle.特效_水花 is not null)
            Object.Destroy();
    }

    void Splash(float ahead, float scale)
    {
        Play(音效_水花);
        if (Battle.特效_水花 is { } splash)
            World.Create(splash, Position + new Vector2(Facing * ahead, -0.25f)).Scale = new(scale * Size);
    }
}
