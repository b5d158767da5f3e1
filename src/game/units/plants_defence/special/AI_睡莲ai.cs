namespace Hedgerow.Game;

/// <summary>The water lily: carries units on water, sags under big ones, and lets go of those that leave.</summary>
public sealed class AI_睡莲ai : PassivePlant
{
    const float HoldRadius = 1;

    /// <summary>A laden lily counts as farther off than its rider, so the rider is bitten first.</summary>
    const float EmptyThickness = 0.5f, LadenThickness = -0.5f;

    protected override int DrawOffset => -25;
    protected override float? AnimationRate => MovePace * Wobble();

    List<Data_单位主属性> Riders => Data_主属性.承载单位;

    protected override void Needs(RigNeeds rig) => base.Needs(rig.Clip("cz0").Clip("cz_fz0"));

    protected override void OnDestroy()
    {
        foreach (var rider in Riders)
        {
            if (rider.Exists() && !rider.特性_天生可下水)
                rider.特性_可下水 = false;
        }
    }

    protected override void 行动_动画更新()
    {
        ReleaseLeavers();
        State = Riders switch
        {
            [] => "stand",
            [.., { 判断_体型: > 1 }] => "cz_fz",
            _ => "cz",
        };
        Data_主属性.判断_厚度 = Riders.Count == 0 ? EmptyThickness : LadenThickness;
        base.行动_动画更新();
    }

    void ReleaseLeavers()
    {
        for (var i = Riders.Count - 1; i >= 0; i--)
        {
            var rider = Riders[i];
            if (rider.Exists() && DistanceTo(rider) <= HoldRadius)
                continue;
            Riders.RemoveAt(i);
            if (rider.Exists())
                rider.判断_高度 = 0;
        }
    }
}
