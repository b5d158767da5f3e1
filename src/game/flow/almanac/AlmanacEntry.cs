using System.Runtime.CompilerServices;

namespace Hedgerow.Game;

/// <summary>
/// What the almanac says of a unit, named by its tag. The attribute and resistance texts begin with what the template
/// and the card say; the entry adds only what they cannot.
/// </summary>
[Kind("almanac", NameShown = true)]
public sealed class AlmanacEntry : Asset
{
    /// <summary>A plant with a card takes the card's.</summary>
    public int? Order;
    public Portrait 资源_图片 = null!;
    public required string 资源_文字简介, 资源_文字描述;
    public string 资源_文字属性 = "", 资源_文字抗性 = "";

    static readonly ConditionalWeakTable<Binder, Dictionary<AlmanacEntry, int>> Places = [];

    public Template Template { get; private set; } = null!;
    public Card? Card { get; private set; }
    public bool IsZombie => Template.Unit()!.判断_阵营 == Side.Zombies;

    public static List<AlmanacEntry> InOrder(Content content) => [.. content.All<AlmanacEntry>().OrderBy(entry => entry.Order)];

    protected override void Complete(Binder binder)
    {
        Template = binder.Whole(UnitText.TemplateFor(Name, binder, Source));
        var unit = Template.Unit() ?? throw Source.Error($"{Template} has no unit record");
        // The sandbox sends every zombie of the almanac.
        if (IsZombie && Template.WhyNotSent() is { } unsent)
            throw Source.Error($"{Name} {unsent}");
        Card = binder.Content.Find<Card>(Name) is { } card ? binder.Whole(card) : null;
        Order ??= Card?.Order ?? throw Source.Error($"{Name} has no card, so it needs an order");
        资源_图片 = UnitText.PortraitOf(Template, 资源_图片 ?? Card?.资源_图像2 ?? Card?.资源_图像, Source);
        资源_图片.Mirrored |= IsZombie;

        string Expanded(string text, string member) => UnitText.Expand(binder, this, member, text, Template);
        资源_文字简介 = Expanded(资源_文字简介, nameof(资源_文字简介));
        资源_文字描述 = Expanded(资源_文字描述, nameof(资源_文字描述));
        资源_文字属性 = Lines(UnitFacts.Attributes(unit, Card), Expanded(资源_文字属性, nameof(资源_文字属性)));
        资源_文字抗性 = Lines(UnitFacts.Resistances(unit), Expanded(资源_文字抗性, nameof(资源_文字抗性)));
        if (资源_文字抗性 == "")
            资源_文字抗性 = "没有特别的抗性或弱点。";

        var (columns, rows) = IsZombie
            ? (Mannger_图鉴管理器.ZombieColumns, Mannger_图鉴管理器.ZombieRows)
            : (Mannger_图鉴管理器.PlantColumns, Mannger_图鉴管理器.PlantRows);
        if (PlacesInGrids(binder).GetValueOrDefault(this, -1) == columns * rows)
            binder.Report(UnitText.TextAt(binder, binder.WrittenAt(this, nameof(Order)) is null && Card is { } placing ? placing : this, nameof(Order)).Refused(
                $"would put {Name} {columns * rows + 1}th among the almanac's {(IsZombie ? "zombies" : "plants")}, which shows at most "
                + $"{columns * rows}, in {rows} rows of {columns}"));

        Mannger_图鉴管理器.Intro.Judge(binder, this, nameof(资源_文字简介), 资源_文字简介);
        var lines = Mannger_图鉴管理器.Blocks.Judge(binder, this, nameof(资源_文字属性), 资源_文字属性);
        lines = Mannger_图鉴管理器.Blocks.Judge(binder, this, nameof(资源_文字抗性), 资源_文字抗性, lines);
        Mannger_图鉴管理器.Blocks.Judge(binder, this, nameof(资源_文字描述), 资源_文字描述, lines);
    }

    /// <summary>
    /// How many entries of its grid the almanac shows before each, as <see cref="InOrder"/> orders them: worked out once
    /// for each load, when the first entry is completed. Those with mistakes count too, and only those whose grid and
    /// order cannot be told do not.
    /// </summary>
    static Dictionary<AlmanacEntry, int> PlacesInGrids(Binder binder) => Places.GetValue(binder, _ =>
    {
        List<(AlmanacEntry Entry, int Order, bool IsZombie)> placed = [];
        foreach (var entry in binder.Content.All<AlmanacEntry>())
        {
            if (entry.OrderGiven(binder) is { } order && IsOfZombies(entry, binder) is { } isZombie)
                placed.Add((entry, order, isZombie));
        }
        var (plants, zombies) = (0, 0);
        return placed.OrderBy(each => each.Order).ToDictionary(each => each.Entry, each => each.IsZombie ? zombies++ : plants++);
    });

    /// <summary>The entry's order, which one not yet completed may still take from its card.</summary>
    int? OrderGiven(Binder binder) => Order ?? binder.Content.Find<Card>(Name)?.Order;

    /// <summary>Which grid the entry is shown in, which one not yet completed tells by its unit; null where it has none.</summary>
    static bool? IsOfZombies(AlmanacEntry entry, Binder binder) =>
        binder.Content.Find<Template>(Units.TemplatePrefix + entry.Name)?.Unit() is { } unit ? unit.判断_阵营 == Side.Zombies : null;

    static string Lines(params string[] lines) => string.Join('\n', lines.Where(line => line != ""));
}
