namespace Hedgerow.Tests;

/// <summary>Shots sent along row 3 with no plant behind them.</summary>
static class Shots
{
    public const float Power = 80, MuzzleX = -5;

    public static Data_子弹主属性 Launch(this Yard yard, string template, int hits = 1, float speed = 15, int way = 1)
    {
        var muzzle = new Vector2(MuzzleX * way, yard.Ui.Field.Rows[2] - 0.5f);
        var shot = yard.World.Create<Data_子弹主属性>(Shipped.Content.Get<Template>(template), muzzle);
        (shot.判断_阵营, shot.判断_行, shot.生命值_当前值, shot.攻击_伤害值) = (Side.Plants, 3, hits, Power);
        (shot.移动_方向, shot.移动_移动速度, shot.Object.Scale) = (new(way, 0), speed, new(way, 1));
        return shot;
    }

    /// <summary>Launches a shot and runs until no shot is left.</summary>
    public static void Shoot(this Yard yard, string template, int hits = 1, float speed = 15, int way = 1)
    {
        yard.Launch(template, hits, speed, way);
        yard.Until(() => yard.All<Data_子弹主属性>().Count == 0, within: 5);
    }

    /// <summary>The list that collects every hit the unit takes from now on.</summary>
    public static List<DamageKind> Hits(this Data_单位主属性 unit) => unit.Object.Add(new HitLog()).Kinds;

    sealed class HitLog : Component, Damage.IReceiver
    {
        public readonly List<DamageKind> Kinds = [];

        public void 事件响应_伤害(in Damage hit) => Kinds.Add(hit.Kind);
    }
}
