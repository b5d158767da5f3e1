namespace Hedgerow.Game;

/// <summary>A template field that takes a unit, known by its unit record.</summary>
public sealed class UnitAttribute() : TemplateKindAttribute("unit", typeof(Data_单位主属性));
