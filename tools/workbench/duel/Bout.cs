namespace Hedgerow.Workbench;

/// <summary>Some plants against one assault for a minute and a half in the sandbox.</summary>
public sealed class Bout
{
    public const int Seconds = 90;

    const string Lawn = "场景_沙盒_草坪", Canal = "场景_沙盒_水渠", Lily = "睡莲";
    const int MiddleRow = 3;
    const float EntryX = 11, Spacing = 0.8f, HeldLine = -2.5f, ExitX = -14;

    readonly Hand hand;
    readonly Assault assault;
    readonly Dictionary<string, Data_卡槽> tray;
    readonly Attacker[] attackers;

    /// <param name="laysLilies">Whether a plant for a water cell is given its lily, as it is unless the lily itself is on trial.</param>
    public Bout(Content content, Assault assault, IEnumerable<Planting> plants, bool laysLilies)
    {
        (hand, this.assault) = (new(Hand.Enter(content, assault.Water ? Canal : Lawn)), assault);
        tray = KeepInTray([Lily, .. plants.Select(planting => planting.Card)]);
        if (hand.Battle.游戏属性_白天 != assault.Day)
            hand.Tap("白天");
        // The sandbox has no bar, from which a seed draws what it grows into.
        hand.Ui.UI_卡牌框集.AddRange(plants.Select(planting => tray[planting.Card]).Distinct());

        var rows = Enumerable.Range(MiddleRow - assault.Rows / 2, assault.Rows);
        var places = Enumerable.Range(0, assault.AtOnce).Select(place => EntryX + place * Spacing);
        attackers = [.. from row in rows from x in places select new Attacker(row, x)];
        Fight(plants, laysLilies);
    }

    /// <summary>Health and armour taken from the zombies. One that is put out of the fight in any way counts in full.</summary>
    public float Harm { get; private set; }

    /// <summary>Seconds until a zombie stood behind the middle of the middle row.</summary>
    public float Held { get; private set; } = Seconds;

    bool IsLost => Held < Seconds && hand.Units.All(unit => unit.判断_阵营 == Side.Zombies);

    /// <summary>Drops all other cards, for keeping the whole tray up to date would take longer than the fight.</summary>
    Dictionary<string, Data_卡槽> KeepInTray(HashSet<string?> needed)
    {
        var slots = hand.World.Objects.Select(found => found.Get<Data_卡槽>()).OfType<Data_卡槽>().ToList();
        foreach (var slot in slots.Where(slot => !needed.Contains(slot.Card!.Tag)))
            slot.Object.Destroy();
        return slots.Where(slot => needed.Contains(slot.Card!.Tag)).ToDictionary(slot => slot.Card!.Tag!);
    }

    void Fight(IEnumerable<Planting> plants, bool laysLilies)
    {
        var schedule = plants.ToLookup(planting => planting.Second);
        var lastPlanting = plants.Select(planting => planting.Second).DefaultIfEmpty().Max();
        for (var second = 0; second < Seconds && (second <= lastPlanting || !IsLost); second++)
        {
            foreach (var planting in schedule[second])
                Plant(planting, laysLilies);
            for (var tenth = 0; tenth < 10; tenth++)
            {
                foreach (var attacker in attackers)
                    Follow(attacker, second + tenth / 10f);
                hand.Wait(0.1f);
            }
        }
        Harm += attackers.Sum(attacker => attacker.Harm);
    }

    void Plant(Planting planting, bool laysLilies)
    {
        if (laysLilies && hand.Ui.Field.WaterRows.Contains(planting.Row))
            Plant(planting with { Card = Lily }, laysLilies: false);
        var slot = tray[planting.Card];
        slot.点击();
        hand.Tick();
        hand.TapCell(planting.Row, planting.Column);
        hand.Ui.Deselect(slot);
    }

    void Follow(Attacker attacker, float now)
    {
        if (attacker.Unit is { } unit)
        {
            var beaten = !unit.Exists() || unit.IsBeaten || unit.判断_阵营 != Side.Zombies;
            attacker.Assess(beaten);
            if (!beaten && unit is { 判断_行: MiddleRow, X: < HeldLine })
                Held = Math.Min(Held, now);
            // A digger leaves the way it came.
            if (!beaten && unit.X > ExitX && unit.X < attacker.X + Data_地图格子.Width)
                return;
            if (!beaten)
                unit.Object.Destroy();
            Harm += attacker.Harm;
        }
        var template = hand.World.Content.Get<Template>(Units.TemplatePrefix + assault.Zombie);
        attacker.Enter(hand.World.Create<Data_单位主属性>(template, new(attacker.X, hand.Ui.Field.Rows[attacker.Row - 1] - 0.8f)));
    }

    /// <summary>A place in the attack, and the zombie that fills it now.</summary>
    sealed record Attacker(int Row, float X)
    {
        public Data_单位主属性? Unit { get; private set; }
        public float Harm { get; private set; }

        public void Enter(Data_单位主属性 unit) => (Unit, Harm) = (unit, 0);

        /// <summary>Damage that passes the armour counts by how near it brings the zombie to its end.</summary>
        public void Assess(bool beaten)
        {
            var body = Unit!.生命值_上限值 - Unit.生命值_临界值;
            var whole = body + Unit.防具_上限值;
            var wounds = Unit.生命值_上限值 - Unit.生命值_当前值;
            Harm = beaten ? whole : Math.Max(wounds / body * whole, wounds + Unit.防具_上限值 - Math.Max(0, Unit.防具_当前值));
        }
    }
}
