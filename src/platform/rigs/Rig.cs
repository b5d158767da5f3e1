namespace Hedgerow.Platform;

/// <summary>A cut-out figure on the stage: it plays one clip at a time and raises the clip's frame events.</summary>
public sealed class Rig : Visual
{
    /// <summary>As a slot's controller: no clip may change what the slot shows.</summary>
    public const string NoClip = "null";

    /// <summary>Beyond this a clip is a blur anyway, and its events would flood the tick.</summary>
    const float HighestTimeScale = 1000;

    /// <summary>How fast clips run. It lasts across clips; at 0 nothing moves or fires.</summary>
    public float TimeScale = 1;

    Pose? pose;
    int clipsStarted, playsDone, nextEvent;
    Clip? fading;
    float fadingTime, fadeLeft;

    /// <summary>Raised with the event's name, once for every event the running clip crosses.</summary>
    public event Action<string>? FrameEvent;

    [Shorthand]
    public required RigDefinition Definition { get; init; }

    /// <summary>The clip that runs or holds its last pose, if any was played.</summary>
    public Clip? Clip { get; private set; }

    /// <summary>How far the clip has come, from 0 to 1.</summary>
    public float Time { get; private set; }

    /// <summary>Whether the clip has played as often as it should and now holds its last pose.</summary>
    public bool IsFinished { get; private set; }

    int[] Displays => field ??= Array.ConvertAll(Definition.Pieces, static piece => piece.FirstDisplay);
    string?[] Controllers => field ??= new string?[Definition.Pieces.Length];

    /// <summary>Starts the clip from its beginning, at once.</summary>
    public void Play(ReadOnlySpan<char> clip)
    {
        Clip = Definition.FindClip(clip) ?? throw new ArgumentException($"The rig {Definition.Name} has no clip {clip}.");
        clipsStarted++;
        (Time, playsDone, nextEvent, fadeLeft, IsFinished) = (0, 0, 0, 0, false);
        SwitchDisplays();
    }

    /// <summary>Starts the clip from its beginning, blending out of the present pose over the clip's fade time.</summary>
    public void FadeIn(ReadOnlySpan<char> clip)
    {
        // A clip replaced before it has shown at all hands on the pose it was itself fading from.
        if (Clip is null || fadeLeft < Clip.Fade || fadeLeft == 0)
            (fading, fadingTime) = (Clip, Time);
        Play(clip);
        fadeLeft = fading is null ? 0 : Clip!.Fade;
    }

    /// <summary>Jumps to a moment of the running clip, from 0 to 1, passing over its events.</summary>
    public void Seek(float time)
    {
        Time = time;
        var events = Clip?.Events ?? [];
        nextEvent = 0;
        while (nextEvent < events.Length && events[nextEvent].Time < time)
            nextEvent++;
        SwitchDisplays();
    }

    public int DisplayOf(string slot) => Displays[Definition.IndexOf(slot)];

    /// <summary>Shows one of the slot's displays; −1 hides it.</summary>
    public void Show(string slot, int display)
    {
        var index = Definition.IndexOf(slot);
        Displays[index] = Definition.Pieces[index].HasDisplay(display)
            ? display
            : throw new ArgumentException($"The slot {slot} of {Definition.Name} has no display {display}.");
    }

    /// <summary>Shows a display and says which clip alone may change it from now on.</summary>
    public void Show(string slot, int display, string? controller)
    {
        Show(slot, display);
        SetController(slot, controller);
    }

    /// <summary>Hides the slot so that no clip shows it again.</summary>
    public void Remove(string slot) => Show(slot, -1, NoClip);

    /// <summary>Says which clip may change the slot's display: one by name, <see cref="NoClip"/>, or null for any.</summary>
    public void SetController(string slot, string? clip) => Controllers[Definition.IndexOf(slot)] = clip;

    /// <summary>Works out where the pieces are now. Only drawing needs that, so a world without a window never pays for it.</summary>
    public Pose Posed()
    {
        pose ??= new(Definition);
        pose.Set(Clip, Time, fading, fadingTime, fadeLeft > 0 ? fadeLeft / Clip!.Fade : 0);
        return pose;
    }

    /// <summary>What the present pose covers, in the drawing's pixels.</summary>
    public Rect Bounds(ICanvas canvas) => Bounds(canvas.BoundsOf);

    /// <summary>What the present pose covers, in the drawing's pixels, given what each picture covers.</summary>
    public Rect Bounds(Func<Picture, Rect> boundsOf) => Posed().Bounds(boundsOf, Displays);

    /// <summary>Draws the present pose off the stage, through a transform from the drawing's pixels to the canvas.</summary>
    public void Draw(ICanvas canvas, in Matrix3x2 transform, Color tint) =>
        Posed().Draw(canvas, Displays, transform, transform, Math.Abs(transform.M22), tint);

    protected internal override void OnCreate()
    {
        base.OnCreate();

        // Made now, so that no later tick allocates them.
        _ = Displays;
        _ = Controllers;
    }

    protected internal override void Draw(ICanvas canvas, in Matrix3x2 worldToCanvas)
    {
        var body = Placement(Offset, Rotation + Object.Rotation) * worldToCanvas;
        Posed().Draw(canvas, Displays, body, Placement(Offset with { Y = 0 }, 0) * worldToCanvas, PixelScale, Tint);
    }

    internal void Advance(float seconds)
    {
        if (Clip is not { } clip || !(TimeScale > 0))
            return;
        seconds *= Math.Min(TimeScale, HighestTimeScale);
        fadeLeft = Math.Max(0, fadeLeft - seconds);
        if (IsFinished)
            return;

        var (run, reached) = (clipsStarted, Time + seconds / clip.Length);
        while (true)
        {
            Time = Math.Min(reached, 1);
            SwitchDisplays();
            while (nextEvent < clip.Events.Length && clip.Events[nextEvent].Time <= reached)
            {
                var name = clip.Events[nextEvent++].Name;
                FrameEvent?.Invoke(name);
                if (clipsStarted != run)
                    return;
            }
            if (reached < 1)
                return;
            if (++playsDone == clip.Plays)
            {
                IsFinished = true;
                return;
            }
            (reached, nextEvent) = (reached - 1, 0);
        }
    }

    void SwitchDisplays()
    {
        foreach (var track in Clip?.Switches ?? [])
        {
            if (Controllers[track.Piece] is not { } controller || controller == Clip!.Name)
                Displays[track.Piece] = (int)track.At(Time);
        }
    }
}
