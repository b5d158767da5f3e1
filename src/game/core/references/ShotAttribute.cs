namespace Hedgerow.Game;

/// <summary>A template field that takes a shot, known by its shot record.</summary>
public sealed class ShotAttribute() : TemplateKindAttribute("shot", typeof(Data_子弹主属性));
