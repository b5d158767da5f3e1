namespace Hedgerow.Game;

/// <summary>From an object or a template to its unit record.</summary>
public static class Units
{
    /// <summary>A unit's template is named this followed by its tag.</summary>
    public const string TemplatePrefix = "Obj_";

    /// <summary>The record of a unit that still exists; null for anything else.</summary>
    public static Data_单位主属性? Unit(this SceneObject? sceneObject) => sceneObject.Exists() ? sceneObject.Get<Data_单位主属性>() : null;

    public static Data_单位主属性? Unit(this Template? template) => template?.Get<Data_单位主属性>();
}
