namespace Hedgerow.Game;

/// <summary>A template field that takes sun that the player picks up.</summary>
public sealed class SunAttribute() : TemplateKindAttribute("sun", typeof(Data_阳光));
