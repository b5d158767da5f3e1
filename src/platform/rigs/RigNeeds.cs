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

        var clipProblems = clips.SelectMany(need => rig.FindClip(need.Key) is { } clip
            ? need.Value.Except(clip.Events.Select(e => e.Name)).Select(name => $"the clip {need.Key} of {rig} lacks the event {name}")
            : [$"the rig {rig} lacks the clip {need.Key}"]);
        var slotProblems = slots.SelectMany(need => rig.FindPiece(need.Slot) is { } piece
            ? need.Displays.Where(index => !piece.HasDisplay(index)).Select(index => $"the rig {rig} lacks the display {need.Slot}.{index}")
            : [$"the rig {rig} lacks the slot {need.Slot}"]);
        return clipProblems.Concat(slotProblems);
    }
}
