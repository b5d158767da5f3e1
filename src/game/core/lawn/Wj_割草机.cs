/*
 * Waits until an enemy touches it, then drives along its row and kills each living enemy it meets.
 * OnEnter starts it and handles the kills, OnFrame moves it, and water ends it through either of
 * them.
 */
namespace Hedgerow.Game;

/// <summary>The lawnmower: the first enemy to touch it sets it sweeping its row. Each kill slows it for a moment.</summary>
public sealed class Wj_割草机 : BattleComponent
{
    const float FullSpeed = 6, Acceleration = 6;

    public required SoundList 音效_攻击;
    public bool 启动;
    [OneOf(Side.Plants, Side.Zombies)] public int 阵营 = Side.Plants;
    [NotNegative] public float 速度 = FullSpeed;

    protected override void Needs(RigNeeds rig) => rig.Clip("stand0").Clip("walk0");

    protected override void OnStart() => Rig.Play("stand0");

    protected override void OnFrame()
    {
        Rig.SortingOrder = DrawOrder.At(Y) + DrawOrder.Airborne;
        if (启动)
        {
            // The speed closes part of its gap to full speed: after a kill, a GameTime of 0.02
            // takes it from 1 to 1 + 5 * 0.12 = 1.6. The cap of 1 keeps a long step from
            // overshooting.
            速度 += (FullSpeed - 速度) * Math.Min(1, Acceleration * GameTime);
            Object.Position.X += Object.Scale.X * 速度 * GameTime;
        }
        if (World.Triggers.At(Position, Tags.Water).First() is not null)
            Sink();
    }

    protected override void OnEnter(SceneObject other)
    {
        if (other.Unit() is { IsBeaten: false } victim && victim.判断_阵营 != 阵营)
            Mow(victim);
        if (other.Tag == Tags.Water)
            Sink();
    }

    void Mow(Data_单位主属性 victim)
    {
        victim.生命值_当前值 = 0;
        速度 = 1;
        // Later kills only slow the mower; the clip and the sound start once.
        if (启动)
            return;
        启动 = true;
        Rig.Play("walk0");
        Play(音效_攻击);
    }

    void Sink()
    {
        // OnFrame and OnEnter can both report the water, and this check prevents a second splash.
        if (Object.IsDoomed)
            return;
        Battle.Splash(new(X, Y - 0.25f), 0.6f);
        Object.Destroy();
    }
}
