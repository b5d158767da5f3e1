namespace Hedgerow.Game;

// The boss's four attacks (gun, missile, slam and summons) and its stamping feet.
public sealed partial class AI_根除者僵尸机甲ai
{
    const string GunState = "attack_qp", MissileState = "attack_dd", SlamState = "attack_jz", SummonState = "attack_zh";

    /// <summary>The gun picks only enemies further off than this; its burst starts short of them and walks on with each shot.</summary>
    const float GunBlindRange = 12, GunLead = 3, GunStride = 0.3f;
    const float MeleeReach = 10, SlamDamage = 3;
    const float SummonReach = 5;
    const int Summoned = 3;

    /// <summary>Its shots start over the middle of the three rows it covers.</summary>
    const float MuzzleRise = 3;

    static readonly Launch Bullet = new(Speed: 25, Height: 10) { Ahead = 7, DamageFactor = 0.2f, KnowsRow = true };
    static readonly Launch Missile = new(Speed: 20, Height: 8) { Ahead = 2, DamageFactor = 1.5f, KnowsRow = true };
    static readonly DamageKind Stamp = new(钝伤, 物理, 常规近战);

    [Shot] public required Template 子弹_枪炮, 子弹_导弹;
    [Effect] public required Template 特效_召唤;
    [Unit] public Template[] 召唤僵尸 = [];
    public required SoundList 音效_召唤, 音效_近战攻击, 音效_枪炮攻击, 音效_导弹攻击;

    readonly List<Data_单位主属性> candidates = new(128);
    Vector2 枪炮攻击位置;
    float 枪炮攻击高度;

    UnitsInRows MeleeRows => UnitsInRows.Of(Battle, Row, Row - 1, Row - 2);

    /// <summary>Draws one of the four attacks. One that has nobody to hit is not made, and the next frame draws again.</summary>
    protected override void 状态改变_攻击()
    {
        switch (Random.Int(0, 4))
        {
            case 0 when PickEnemy(beyond: GunBlindRange) is { } enemy:
                (枪炮攻击位置, 枪炮攻击高度) = (enemy.Position - new Vector2(Facing * GunLead, 0), enemy.判断_高度);
                Charge = 0;
                Restart(GunState);
                break;
            case 1 when PickEnemy() is { } enemy:
                (Target, Charge) = (enemy, 0);
                Restart(MissileState);
                break;
            case 2 when HasEnemyInMeleeReach():
                Restart(SlamState);
                break;
            case 3:
                Restart(SummonState);
                break;
        }
    }

    protected override void Footstep()
    {
        ShakeCamera(0.125f);
        Play(音效_脚步);
        HitAllInMeleeReach(Power);
    }

    void FireGun()
    {
        Play(音效_枪炮攻击);
        FireDown(子弹_枪炮, Bullet, 枪炮攻击位置, 枪炮攻击高度);
        枪炮攻击位置.X += Facing * GunStride;
    }

    void FireMissile()
    {
        if (Target is null)
            导弹判定();
        if (Target is not { } target)
            return;
        Play(音效_导弹攻击);
        FireDown(子弹_导弹, Missile, target.Position, target.判断_高度);
    }

    /// <summary>Finds the missile a new target, when its own has gone during the wind-up.</summary>
    void 导弹判定() => Target = PickEnemy();

    void FireDown(Template template, in Launch launch, Vector2 aim, float aimHeight)
    {
        var shot = Shoot(template, launch).Object;
        shot.Position.Y += MuzzleRise;
        shot.Scale = new(Size);
        shot.Require<DescendingShot>().AimAt(aim, aimHeight);
    }

    void Slam()
    {
        Play(音效_近战攻击);
        ShakeCamera(0.15f);
        HitAllInMeleeReach(Power * SlamDamage);
    }

    void Summon()
    {
        List<Vector2> cells = [];
        foreach (var cell in World.Triggers.Tagged(Tags.Cell))
        {
            if (Math.Abs(cell.Position.X - X) <= SummonReach)
                cells.Add(cell.Position);
        }
        if (cells.Count == 0 || 召唤僵尸.Length == 0)
            return;
        Play(音效_召唤);
        for (var i = 0; i < Summoned; i++)
        {
            var zombie = Data_主属性.CreateAlly(Random.Pick(召唤僵尸), Random.Pick(cells) - Vector2.UnitY);
            World.Create(特效_召唤, zombie.Position);
        }
    }

    /// <summary>A random one of the enemies that lie further away along x than given.</summary>
    Data_单位主属性? PickEnemy(float beyond = float.MinValue)
    {
        candidates.Clear();
        foreach (var unit in Battle.AllRows)
        {
            if (判断_目标判断(unit) && Math.Abs(unit.X - X) > beyond)
                candidates.Add(unit);
        }
        return candidates.Count > 0 ? Random.Pick(candidates) : null;
    }

    bool 判断_目标判断_近战范围(Data_单位主属性 data) =>
        data != Target && IsEnemy(data, Kinds.OnTheGround) && IsAhead(data) && GapAlongRowTo(data) <= MeleeReach * Size;

    bool HasEnemyInMeleeReach()
    {
        foreach (var unit in MeleeRows)
        {
            if (判断_目标判断_近战范围(unit))
                return true;
        }
        return false;
    }

    void HitAllInMeleeReach(float damage)
    {
        foreach (var unit in MeleeRows)
        {
            if (判断_目标判断_近战范围(unit))
                Hit(unit, damage, Stamp);
        }
    }
}
