/*
 * Lets a test follow or act in a component's steps: each overridden hook hands a word to the
 * callback given at construction. Tests either collect those words in a list or use On to run code
 * at one of them.
 */
namespace Hedgerow.Tests;

/// <summary>A component that reports each of its steps.</summary>
sealed class Probe(Action<string> report) : Component
{
    /// <summary>A probe that acts on one step only.</summary>
    public static Probe On(string step, Action act) => new(now =>
    {
        // The match is on the whole text, so an enter or exit step is met only together with the
        // other object's name, as in "enter ball".
        if (now == step)
            act();
    });

    public void Later(float seconds, Action call) => After(seconds, call);

    public void Repeat(float period, float first, Action call) => Every(period, first, call);

    protected override void OnStart() => report("start");

    protected override void OnFixedStep() => report("fixed");

    protected override void OnEnter(SceneObject other) => report($"enter {other.Name}");

    protected override void OnExit(SceneObject other) => report($"exit {other.Name}");

    protected override void OnFrame() => report("frame");

    protected override void OnLateStep() => report("late");

    protected override void OnPress() => report("press");

    protected override void OnDestroy() => report("destroy");
}
