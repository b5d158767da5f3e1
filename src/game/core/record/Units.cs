namespace Hedgerow.Game;

/// <summary>From an object or a template to its unit record.</summary>
public static class Units
{
    /// <summary>A unit's template is named this followed by its tag.</summary>
    public const string TemplatePrefix = "Obj_";

    /// <summary>The record of a unit that still exists; null for anything else.</summary>
    public static Data_单位主属性? Unit(this SceneObject? sceneObject) => sceneObject.Exists() ? sceneObject.Get<Data_单位主属性>() : null;

    public static Data_单位主属性? Unit(this Template? template) => template?.Get<Data_单位主属性>();

    /// <summary>
    /// What keeps a template from being sent at the plants, by a level or the sandbox, put after its tag; null if nothing
    /// does. A zombie that can be sent is a unit of the zombies' side that a <see cref="Zombie"/> walks: the template's own
    /// check has then found in its rig every clip that the battle plays on it, and the stand0 of the zombie preview.
    /// </summary>
    public static string? WhyNotSent(this Template template) => template.Unit() is not { 判断_阵营: Side.Zombies }
        ? "is no zombie"
        : template.Get<Zombie>() is null
            ? $"cannot be sent: {template} has no component that is a {nameof(Zombie)}, which walks it and plays its stand0, walk0, attack0 and death0"
            : null;
}
