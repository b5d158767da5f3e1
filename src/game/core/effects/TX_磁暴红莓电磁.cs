/*
 * Drags a list of units to the effect's own place while its clip plays. The list must be filled
 * before the start, for that is when the units leave their rows. Each frame then marks and moves
 * them, and the clip's end event releases them and puts them back into rows.
 */
namespace Hedgerow.Game;

/// <summary>The magnet's pull: takes the seized units out of their rows, holds them still and gathers them at its place.</summary>
public sealed class TX_磁暴红莓电磁 : AnimatedEffect
{
    const float PullSpeed = 10, LineUpSpeed = 5;

    public readonly List<Data_单位主属性> Obj = [];

    protected override void OnStart()
    {
        Obj.RemoveAll(unit => !unit.Exists());
        Obj.ForEach(unit => unit.LeaveRow());
        // The base start already runs one OnFrame, so the rows must be left before this call.
        base.OnStart();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Rig.TimeScale = GameSpeed * 0.75f;
        foreach (var unit in Obj)
        {
            if (!unit.Exists())
                continue;
            unit.状态_电磁 = 1;
            if (!unit.特性_金属绑定物)
                Pull(ref unit.Object.Position);
        }
    }

    protected override void End()
    {
        base.End();
        foreach (var unit in Obj)
        {
            unit.状态_电磁 = 0;
            unit.RejoinRow();
        }
    }

    void Pull(ref Vector2 place)
    {
        var (pull, lineUp) = (PullSpeed * GameTime, LineUpSpeed * GameTime);
        // Normalizing a zero vector would give NaN, so a unit already in place is not pulled. With
        // a GameTime of 0.02 the pull is 0.2, and a unit left nearer than that snaps to the centre
        // instead of swinging past it.
        if (Vector2.Distance(place, Position) > 0.00001f)
            place += Vector2.Normalize(Position - place) * pull;
        place.Y = Math.Abs(Y - place.Y) < lineUp ? Y : place.Y + Math.Sign(Y - place.Y) * lineUp;
        if (Vector2.Distance(place, Position) < pull)
            place = Position;
    }
}
