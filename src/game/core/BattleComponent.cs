namespace Hedgerow.Game;

/// <summary>A component on the battlefield, with short ways to the things that nearly all of them need.</summary>
public abstract class BattleComponent : Component
{
    /// <summary>How long the white flash of a hit lasts.</summary>
    const float FlashSeconds = 0.1f;

    protected Mannger_游戏管理器 Battle => field ??= World.Services.Get<Mannger_游戏管理器>();
    protected Rig Rig => field ??= Object.Require<Rig>();
    protected Rng Random => World.Random;
    protected float GameSpeed => Battle.游戏属性_游戏速度;

    /// <summary>The game time that passes in this tick: frame time × game speed.</summary>
    protected float GameTime => World.FrameTime * GameSpeed;

    /// <summary>Plays one clip of the list, if there is one.</summary>
    protected void Play(SoundList? sounds) => 输出.输出_音效(sounds?.Pick(Random));

    protected static void ShakeCamera(float amplitude) => Mannger_镜头管理器.GetMannger.震动(amplitude);

    /// <summary>Sends damage with this object as the attacker.</summary>
    protected void Hurt(Data_单位主属性 victim, float damage, DamageKind kind, bool piercesArmour = false) =>
        输出.输出_伤害(Object, victim.Object, damage, kind.攻击类型, kind.属性类型, kind.弹药类型, piercesArmour);

    /// <summary>Sends armour-only damage with this object as the attacker.</summary>
    protected void HurtArmour(Data_单位主属性 victim, float damage, DamageKind kind) =>
        输出.输出_防具伤害(Object, victim.Object, damage, kind.攻击类型, kind.属性类型, kind.弹药类型);

    /// <summary>Damage and the white flash.</summary>
    protected void Hit(Data_单位主属性 victim, float damage, DamageKind kind, bool piercesArmour = false)
    {
        Hurt(victim, damage, kind, piercesArmour);
        Flash(victim);
    }

    /// <summary>A hit that, if it <paramref name="getsRound"/> the armour, strikes both it and the body behind it in full.</summary>
    protected void HitRoundArmour(Data_单位主属性 victim, float damage, DamageKind kind, bool getsRound)
    {
        if (getsRound)
            HurtArmour(victim, damage, kind);
        Hit(victim, damage, kind, piercesArmour: getsRound);
    }

    protected static void Flash(Data_单位主属性 victim) => victim.Give(Status.受伤, FlashSeconds);

    /// <summary>The straight-line distance to the unit.</summary>
    protected float DistanceTo(Data_单位主属性 unit) => Vector2.Distance(Position, unit.Position);

    /// <summary>The straight-line distance to the unit, less its thickness.</summary>
    protected float GapTo(Data_单位主属性 unit) => DistanceTo(unit) - unit.判断_厚度;

    /// <summary>The distance along x to the unit, less its thickness.</summary>
    protected float GapAlongRowTo(Data_单位主属性 unit) => Math.Abs(X - unit.X) - unit.判断_厚度;
}
