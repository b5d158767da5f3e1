namespace Hedgerow.Workbench;

/// <summary>What a sensible player would like to plant now. It only looks; <see cref="Player"/> does the tapping.</summary>
public sealed class Tactics(Hand hand, Deck deck, Func<Move, bool> wasRefused)
{
    /// <summary>Walls and helpers wait until nearly every row deals this much damage a second.</summary>
    const float FirepowerWorthGuarding = 24;

    /// <summary>The toughness that is worth a bomb at any time, and that which is worth one when a row is about to fall.</summary>
    const float Crowd = 3500, Breakthrough = 500;

    /// <summary>The columns that an enemy may have left to walk before a row counts as about to fall.</summary>
    const float Close = 1.6f;

    /// <summary>Within this many columns an enemy has to be stopped first and shot afterwards.</summary>
    const float Near = 2 * Close;

    /// <summary>A mine should be ready this long before its enemy comes.</summary>
    const float SecondsToSpare = 3;

    /// <summary>An enemy further than this many columns from the first plant leaves time for another sunflower.</summary>
    const float Distant = 8;

    /// <summary>The one bomb that reaches along its own row only.</summary>
    const string OneRowBomb = "黑洞瓜";

    readonly Garden garden = new(hand, deck);

    /// <summary>The next move that can be paid for; null if there is none, or if the sun is better saved for a dearer one.</summary>
    public Move? Choose()
    {
        var losing = garden.Threats.Where(threat => threat.IsTooStrong)
            .OrderBy(threat => (garden.HasMower(threat.Row), threat.Gap)).ToList();
        var pressing = losing.Where(threat => threat.Gap < Distant || !garden.HasMower(threat.Row));
        var urgent = WakeUps().Concat(Bombs(losing)).Concat(pressing.SelectMany(Answers)).ToList();
        var wishes = urgent.Concat(Economy()).Concat(losing.SelectMany(Answers)).Concat(Reinforcements());

        // In need anything affordable will do; otherwise the first wish is saved up for.
        var move = urgent.Find(CanPayFor) ?? wishes.FirstOrDefault();
        if (move is null || !CanPayFor(move))
            return null;
        return NeedsLily(move) ? new(deck.With(Role.Lily).First(), move.Cell) : move;
    }

    /// <summary>A wall or a mine that was thrown down in haste and, now that its row is quiet, keeps a fighter from its place.</summary>
    public Cell? Obstruction() =>
        (from plant in garden.Plants
         let cell = garden.CellOf(plant)
         where deck.Find(plant.标签) is { } own && (own.Role == Role.Mine || (own.Role == Role.Wall && !own.IsMeantFor(cell)))
         where !garden.Threats.Exists(threat => threat.Row == cell.Row)
         where Ready(Role.Attack, Role.Rear, Role.Sun).Any(card => card.IsMeantFor(cell) && CanPayFor(new(card, cell)))
         select (Cell?)cell).FirstOrDefault();

    public int FieldColumn(Cell cell) => garden.FieldColumn(cell);

    IEnumerable<Move> WakeUps() =>
        from card in Ready(Role.Coffee)
        from plant in garden.Plants
        where Garden.IsAsleep(plant)
        let move = new Move(card, garden.CellOf(plant))
        where IsLegal(move)
        select move;

    IEnumerable<Move> Bombs(List<Threat> losing)
    {
        if (garden.Enemies.Count == 0)
            yield break;
        foreach (var card in Ready(Role.Bomb))
        {
            var reach = Garden.Reach(Data(card).Unit);
            var rows = card.Name == OneRowBomb ? 0 : (int)reach;
            bool Hits(Move move, Data_单位主属性 enemy) =>
                Math.Abs(enemy.判断_行 - move.Cell.Row) <= rows && Math.Abs(garden.Depth(enemy) - move.Cell.Column) < reach - 0.2f;

            var targets =
                from move in Moves(card, garden.Cells.Where(card.IsMeantFor))
                let toll = garden.Enemies.Where(enemy => enemy.Is(Kinds.NearTheGround) && Hits(move, enemy)).Sum(Garden.Toughness)
                let saves = losing.Exists(threat => threat.Gap < Close && Hits(move, threat.Leader))
                where toll >= (saves ? Breakthrough : Crowd)
                orderby saves descending, toll descending
                select move;
            if (targets.FirstOrDefault() is { } best)
                yield return best;
        }
    }

    /// <summary>The ways to help a row that is losing, best first.</summary>
    IEnumerable<Move> Answers(Threat threat)
    {
        var ahead = Garden.CellsOf(threat.Row).Where(cell => threat.Lead(cell.Column) > 0.3f)
            .OrderBy(cell => threat.Lead(cell.Column)).ToList();
        var (mines, walls, firepower) = (Mines(threat, ahead), Walls(threat, ahead), Firepower(threat, ahead));
        return threat.Gap < Near
            ? Traps(threat, ahead).Concat(walls).Concat(firepower).Concat(mines)
            : mines.Concat(firepower).Concat(walls);
    }

    IEnumerable<Move> Mines(Threat threat, List<Cell> ahead) =>
        from card in Ready(Role.Mine)
        where !garden.PlantsOf(threat.Row).Any(plant => plant.标签 == card.Name)
        let secondsToArm = Data(card).Unit.攻击_间隔上限 + SecondsToSpare
        from move in Moves(card, ahead.Where(cell => threat.SecondsTo(cell.Column) > secondsToArm)).Take(1)
        select move;

    IEnumerable<Move> Traps(Threat threat, List<Cell> ahead) =>
        from card in Ready(Role.Trap)
        where threat.Leader.Is(Kinds.Upright) && threat.Enemies.Sum(Garden.Toughness) >= Breakthrough
        from move in Moves(card, ahead.Where(cell => threat.Lead(cell.Column) < Close + 0.5f)).Take(1)
        select move;

    IEnumerable<Move> Walls(Threat threat, List<Cell> ahead) =>
        from card in Ready(Role.Wall)
        where !threat.HasWall && (threat.HasFighters || threat.Gap < Close)
        let shielding = ahead.Where(cell => threat.Lead(cell.Column) < Math.Max(threat.Gap, Close))
        from move in Moves(card, shielding.OrderByDescending(card.IsMeantFor)).Take(1)
        select move;

    /// <summary>Fighters in their own places, then upgrades, and for a bare row in need a fighter wherever there is room.</summary>
    IEnumerable<Move> Firepower(Threat threat, List<Cell> ahead)
    {
        var fighters = (threat.FromBehind ? Ready(Role.Rear) : Ready(Role.Attack, Role.Rear)).ToList();
        var safe = ahead.FindAll(cell => threat.Lead(cell.Column) > 1);
        var planned = fighters.SelectMany(card => Planned(card, threat.Row).Where(move => safe.Contains(move.Cell)).Take(1));
        var makeshift =
            from card in fighters
            where !threat.HasFighters && threat.Gap < Near
            from move in Moves(card, safe.OrderBy(cell => Math.Abs(cell.Column - card.Columns.FirstOrDefault()))).Take(1)
            select move;
        return planned.Concat(Upgrades().Where(move => safe.Contains(move.Cell) && !threat.FromBehind)).Concat(makeshift);
    }

    IEnumerable<Move> Economy()
    {
        if (hand.Battle.游戏规则_植物不生产阳光)
            return [];
        var planted =
            from card in Ready(Role.Sun)
            from row in garden.Rows
            from move in Planned(card, row).Take(1)
            let dangers = garden.Threats.Where(threat => threat.Row == row && threat.IsTooStrong)
            where !dangers.Any(threat => threat.Lead(move.Cell.Column) is > 0 and < 3)
            orderby NeedsLily(move), Array.IndexOf(card.Columns, move.Cell.Column)
            select move;
        var improved = Upgrades().Where(move => garden.At(move.Cell).Any(plant => garden.RoleOf(plant) == Role.Sun));
        return planted.Concat(improved.Where(CanPayFor));
    }

    /// <summary>Building in peace: the poorest row first; the deck's first fighter in every row, then cheap before dear.</summary>
    IEnumerable<Move> Reinforcements()
    {
        var guarded = garden.Rows.Where(row => garden.PlantsOf(row).Sum(garden.Firepower) >= FirepowerWorthGuarding).ToList();
        if (guarded.Count < garden.Rows.Count() - 1)
            guarded.Clear();
        var spent = garden.Rows.ToDictionary(row => row, garden.SpentOnFighters);
        var additions =
            from card in Ready(Role.Attack, Role.Rear, Role.Wall, Role.Support, Role.Cover)
            from row in card.Fights ? garden.Rows : guarded
            where !spent.ContainsValue(0) || (spent[row] == 0 && card == deck.Cards.First(other => other.Fights))
            from move in Planned(card, row).Take(1)
            select move;

        // An upgrade is slow to come back, so it is not left waiting.
        return additions.Concat(Upgrades().Where(move => guarded.Contains(move.Cell.Row)))
            .OrderBy(move => spent[move.Cell.Row] + (move.Card.Role == Role.Upgrade ? 0 : Cost(move) / 2));
    }

    IEnumerable<Move> Upgrades() =>
        from card in Ready(Role.Upgrade)
        from plant in garden.Plants
        let move = new Move(card, garden.CellOf(plant))
        where Data_地图格子.Replaces(card.Name, plant) && card.IsMeantFor(move.Cell) && !garden.IsOverrun(move.Cell) && !wasRefused(move)
        select move;

    /// <summary>The card's own places in a row that are free, best first.</summary>
    IEnumerable<Move> Planned(DeckCard card, int row) =>
        Moves(card, card.Columns.Select(column => new Cell(row, column)).Where(cell => card.IsMeantFor(cell) && !garden.IsOverrun(cell)));

    IEnumerable<Move> Moves(DeckCard card, IEnumerable<Cell> cells) => cells.Select(cell => new Move(card, cell)).Where(IsLegal);

    /// <summary>The common planting rules. The rarer ones are learnt by being refused.</summary>
    bool IsLegal(Move move)
    {
        var (card, standing) = (Data(move.Card), garden.At(move.Cell).Where(plant => plant.判断_占据格子));
        return !wasRefused(move)
            && !standing.Any(plant => Data_地图格子.Clash(card, plant))
            && (move.Card.Role != Role.Cover || standing.Any(plant => plant.种植判断_普通))
            && !(garden.IsWater(move.Cell) && (card.Unit.种植判断_不能种植在水承载 || card.种植_底座))
            && (!NeedsLily(move) || Ready(Role.Lily).Any());
    }

    bool NeedsLily(Move move) => garden.NeedsLily(move.Cell) && !Data(move.Card).种植_水中单位;

    bool CanPayFor(Move move) => Cost(move) <= hand.Ui.资源_阳光;

    int Cost(Move move) => Slot(move.Card).资源_价格 + (NeedsLily(move) ? Slot(deck.With(Role.Lily).First()).资源_价格 : 0);

    IEnumerable<DeckCard> Ready(params Role[] roles) =>
        deck.Cards.Where(card => roles.Contains(card.Role) && hand.Slot(card.Name) is { IsReady: true, 无法使用: false });

    Data_卡槽 Slot(DeckCard card) => hand.Slot(card.Name)!;

    Card Data(DeckCard card) => Slot(card).Card!;
}
