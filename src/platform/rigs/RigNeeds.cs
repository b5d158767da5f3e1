namespace Hedgerow.Platform;

/// <summary>What a component expects of its object's rig, so that the content check finds what a rig lacks.</summary>
public sealed class RigNeeds
{
    readonly Dictionary<string, string[]> clips = [];
    readonly List<(string Slot, int[] Displays)> slots = [];

    /// <summary>Needs a clip with these frame events, in place of whatever was said of that clip before.</summary>
    public RigNeeds Clip(string name, params string[] events)
    {
        clips[name] = events;
        return this;
    }

    /// <summary>Takes back a clip that a base class asked for.</summary>
    public RigNeeds WithoutClip(string name)
    {
        clips.Remove(name);
        return this;
    }

    /// <summary>Needs a slot with these displays.</summary>
    public RigNeeds Slot(string name, params int[] displays)
    {
        slots.Add((name, displays));
        return this;
    }

    internal IEnumerable<string> Unmet(RigDefinition? rig)
    {
        if (rig is null)
            return clips.Count + slots.Count > 0 ? ["it needs a Rig"] : [];
        return UnmetClips(rig).Concat(UnmetSlots(rig));
    }

    IEnumerable<string> UnmetClips(RigDefinition rig)
    {
        foreach (var (name, events) in clips)
        {
            if (rig.FindClip(name) is not { } clip)
            {
                yield return $"the rig {rig} lacks the clip {name}";
                continue;
            }
            // An event that the clip writes in a form that reads alike is the clip's mistake, told by Misnamed.
            foreach (var (missing, alike) in Missing(clip, events))
            {
                if (alike is null)
                    yield return $"the clip {name} of {rig} lacks the event {missing}";
            }
        }
    }

    /// <summary>
    /// Each event waited for that a clip writes in a form that reads alike: one mistake where the clip writes it, told
    /// alike for every rig that inherits the clip and every object that waits for it.
    /// </summary>
    internal IEnumerable<(Source At, string Problem)> Misnamed(RigDefinition rig)
    {
        foreach (var (name, events) in clips)
        {
            if (rig.FindClip(name) is not { } clip)
                continue;
            foreach (var (missing, alike) in Missing(clip, events))
            {
                if (alike is not null)
                    yield return (clip.EventsAt, $"the clip {name} lacks the event {missing}" + Names.ReadsAlike("event", missing, alike));
            }
        }
    }

    /// <summary>Each of the events that the clip does not give as written, with the one it gives that reads alike, if any.</summary>
    static IEnumerable<(string Missing, string? Alike)> Missing(Clip clip, string[] events)
    {
        foreach (var name in events)
        {
            if (!clip.Events.Any(given => given.Name == name))
                yield return (name, clip.Events.FirstOrDefault(given => Names.Comparer.Equals(given.Name, name)).Name);
        }
    }

    IEnumerable<string> UnmetSlots(RigDefinition rig)
    {
        foreach (var (slot, displays) in slots)
        {
            if (rig.FindPiece(slot) is not { } piece)
            {
                yield return $"the rig {rig} lacks the slot {slot}";
                continue;
            }
            foreach (var missing in displays.Where(display => !piece.HasDisplay(display)))
                yield return $"the rig {rig} lacks the display {slot}.{missing}";
        }
    }
}
