namespace Hedgerow.Game;

/// <summary>
/// A template field that takes an effect: one that plays a clip (a status badge among them), the garlic's row change or
/// the glow of the destruction mushroom.
/// </summary>
public sealed class EffectAttribute() : TemplateKindAttribute("effect", typeof(AnimatedEffect), typeof(TX_大蒜换行), typeof(TX_毁灭菇光芒));
