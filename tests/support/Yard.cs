using System.Runtime.CompilerServices;

namespace Hedgerow.Tests;

/// <summary>A real battle scene, running at speed 1, with no waves and no sky sun: a place to arrange a few units.</summary>
public sealed class Yard : Hand
{
    /// <summary>Every sound played so far, by name.</summary>
    public readonly List<string> Sounds;

    readonly Dictionary<string, Data_卡槽> lent = [];

    public Yard(string scene = SceneNames.FrontYardDay, bool night = false, bool mowers = false, long seed = 1)
        : this([], scene, seed)
    {
        Battle.游戏属性_白天 &= !night;
        (Battle.游戏属性_游戏速度, Ui.阳光降落_冷却上限) = (1, float.MaxValue);
        Ui.ClosePicker();
        Ui.BeginBattle();
        foreach (var mower in All<Wj_割草机>().Where(_ => !mowers))
            mower.Object.Destroy();
        Tick();
    }

    Yard(List<string> sounds, string scene, long seed)
        : base(Enter(Shipped.Content, scene, seed: seed, host: new() { PlaySound = (clip, _) => sounds.Add(clip.Sound.Name) })) =>
        Sounds = sounds;

    public float Speed { get => Battle.游戏属性_游戏速度; set => Battle.游戏属性_游戏速度 = value; }
    public IEnumerable<Data_单位主属性> Zombies => Units.Where(unit => unit.判断_阵营 == Side.Zombies);

    public float ColumnX(int column) => Ui.Field.CellCentre(1, column).X;

    /// <summary>Every component of this type in the scene.</summary>
    public List<T> All<T>() where T : class => [.. World.Objects.Select(found => found.Get<T>()).OfType<T>()];

    public List<Data_单位主属性> Tagged(string tag) => [.. Units.Where(unit => unit.标签 == tag)];

    /// <summary>Puts a plant on a cell as planting would, with no card and no rules, and lets it join its row.</summary>
    public Data_单位主属性 Put(string tag, int row, int column, Action<Data_单位主属性>? before = null) =>
        Create(tag, Ui.Field.CellCentre(row, column) - new Vector2(0, Shipped.Unit(tag).判断_移动型单位 ? 0.8f : 0.5f), 1, before);

    /// <summary>Puts a zombie into a row as a wave would, heading left, and lets it join its row.</summary>
    public Data_单位主属性 Spawn(string tag, int row, float x, Action<Data_单位主属性>? before = null) =>
        Create(tag, new(x, Ui.Field.Rows[row - 1] - 0.8f), -1, before);

    /// <summary>A zombie that neither walks nor bites, with health enough to be measured on.</summary>
    public Data_单位主属性 Dummy(int row, float x, string tag = "普通僵尸", float health = 100_000) =>
        Spawn(tag, row, x, unit => (unit.状态_无法移动, unit.状态_无法攻击, unit.FullHealth) = (true, true, health));

    /// <summary>Plants by taps on the card and the cell, with sun to spare and no cooldown; false if the cell refuses it.</summary>
    public bool TryPlant(string card, int row, int column)
    {
        var slot = Lend(card);
        (Ui.资源_阳光, slot.冷却_当前值) = (Math.Max(Ui.资源_阳光, slot.资源_初始价格), slot.Card!.冷却_上限值);
        return TryPlant(slot, row, column);
    }

    /// <summary>Plants by taps and returns the new unit.</summary>
    public Data_单位主属性 Plant(string card, int row, int column)
    {
        var before = Battle.Obj总单位集.ToList();
        Assert.True(TryPlant(card, row, column), $"{card} was refused at row {row}, column {column}");
        return Battle.Obj总单位集.Except(before).First(unit => unit.标签 == card);
    }

    /// <summary>The card as a battle card of the bar, however many have been lent before.</summary>
    public Data_卡槽 Lend(string card)
    {
        if (!lent.TryGetValue(card, out var slot))
        {
            var view = new CardView(World.Ui.Root, new(lent.Count * 12, 0), new(10), card);
            Ui.UI_卡牌框集.Add(lent[card] = slot = Data_卡槽.Create(World, view, Shipped.Content.Get<Card>(card)));
            slot.EnterBattle();
        }
        return slot;
    }

    /// <summary>Sends a hit from something that is neither unit nor shot, standing in front of the victim unless told otherwise.</summary>
    public void Strike(Data_单位主属性 victim, float damage, DamageKind? kind = null, bool fromBehind = false, bool piercesArmour = false)
    {
        var attacker = World.Create("attacker", victim.Position + new Vector2(fromBehind ? -victim.判断_当前方向 : victim.判断_当前方向, 0));
        var (attack, attribute, ammunition) = kind ?? new(钝伤, 物理, 直线弹药);
        输出.输出_伤害(attacker, victim.Object, damage, attack, attribute, ammunition, piercesArmour);
        attacker.Destroy();
    }

    /// <summary>Runs until the condition holds and returns the seconds that took; fails if it never does.</summary>
    public float Until(Func<bool> condition, float within = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var ticks = 0;
        for (; !condition(); ticks++)
        {
            Assert.True(ticks < within * World.TicksPerSecond, $"Not within {within} s: {what}");
            Tick();
        }
        return ticks * World.FrameTime;
    }

    Data_单位主属性 Create(string tag, Vector2 place, int heading, Action<Data_单位主属性>? before)
    {
        var unit = World.Create<Data_单位主属性>(Shipped.Template(tag), place);
        unit.判断_前进方向 = heading;
        before?.Invoke(unit);
        Tick();
        return unit;
    }
}
