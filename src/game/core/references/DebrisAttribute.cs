namespace Hedgerow.Game;

/// <summary>A template field that takes debris, which a unit drops.</summary>
public sealed class DebrisAttribute() : TemplateKindAttribute("debris", typeof(Data_掉落物主属性));
