namespace Hedgerow.Platform;

/// <summary>The pointer and the keys. Events are queued, never polled, and a tick takes at most one press, so none is lost.</summary>
public sealed class Input
{
    enum Kind { Move, Press, Release, RightPress, Key, Text }

    readonly record struct Event(Kind Kind, Vector2 At = default, Key Key = default, string Text = "");

    readonly World world;
    readonly Queue<Event> queue = new(64);
    Key? keyDown;

    internal Input(World world) => this.world = world;

    /// <summary>On the canvas; off it until the pointer has moved.</summary>
    public Vector2 Pointer { get; private set; } = new(-1000);

    public Vector2 PointerInWorld => world.Camera.ToWorld(Pointer);

    /// <summary>Whether the pointer went down in this tick, at a place where no widget took the press.</summary>
    public bool PressedOnWorld { get; private set; }

    /// <summary>Whether the right button went down in this tick.</summary>
    public bool RightButtonWentDown { get; private set; }

    /// <summary>Whether the key went down in this tick and neither an input field, an open list nor a page took it.</summary>
    public bool WentDown(Key key) => keyDown == key;

    public void Move(Vector2 to) => queue.Enqueue(new(Kind.Move, to));

    public void Press(Vector2 at) => queue.Enqueue(new(Kind.Press, at));

    public void Release(Vector2 at) => queue.Enqueue(new(Kind.Release, at));

    public void PressRightButton() => queue.Enqueue(new(Kind.RightPress));

    public void Press(Key key) => queue.Enqueue(new(Kind.Key, Key: key));

    public void Type(string text) => queue.Enqueue(new(Kind.Text, Text: text));

    internal void Deliver()
    {
        (PressedOnWorld, RightButtonWentDown, keyDown) = (false, false, null);
        var pressed = false;
        while (queue.TryPeek(out var next))
        {
            // The moves and the release after a press come in the same tick, so that a tap acts at once on a button.
            if (pressed && next.Kind is not (Kind.Move or Kind.Release))
                break;
            queue.Dequeue();
            try
            {
                Deliver(next);
            }
            catch (Exception fault) when (world.Host.SurvivesFaults)
            {
                world.LogOnce(world.Ui.Hovered?.Name ?? "the pointer", fault);
            }
            // A release may change the scene when the tick ends; what follows it belongs to the next one.
            if (next.Kind is Kind.Release || RightButtonWentDown || keyDown is not null)
                break;
            pressed |= next.Kind is Kind.Press;
        }
    }

    void Deliver(Event next)
    {
        var ui = world.Ui;
        // What the last event or the last tick showed may cover what holds the input, which then takes no more of it.
        ui.LetGoOfCovered();
        if (next.Kind is Kind.Move or Kind.Press or Kind.Release)
        {
            Pointer = next.At;
            ui.Move(Pointer);
        }
        switch (next.Kind)
        {
            case Kind.Press:
                if (!ui.Press(Pointer))
                    PressWorld();
                break;
            case Kind.Release:
                ui.Release(Pointer);
                break;
            case Kind.RightPress:
                RightButtonWentDown = true;
                break;
            case Kind.Key when ui.Focused is { } field:
                field.Edit(next.Key);
                break;
            case Kind.Key when next.Key is Key.Escape && ui.Open is not null:
                ui.Open = null;
                break;
            case Kind.Key when next.Key is Key.Escape && ui.Closable is { } page:
                page.Close!();
                break;
            case Kind.Key:
                keyDown = next.Key;
                break;
            case Kind.Text:
                ui.Focused?.Insert(next.Text);
                break;
        }
    }

    void PressWorld()
    {
        PressedOnWorld = true;
        if (world.Triggers.PressableAt(PointerInWorld) is not { } pressed)
            return;
        for (var i = 0; i < pressed.Components.Count; i++)
            world.Guarded(pressed.Components[i], static component => component.OnPress());
    }
}
