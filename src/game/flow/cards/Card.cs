namespace Hedgerow.Game;

/// <summary>A card as the picker offers it. It is named by its unit's tag, from which its unit and picture follow.</summary>
[Kind("card", NameShown = true)]
public sealed class Card : Asset
{
    /// <summary>The card that is unlocked by zombies bitten down, and of which at most two stand on the field.</summary>
    public const string Banana = "霸王蕉";

    /// <summary>Its place in the picker. The endless save stores places, so a new card goes after all others.</summary>
    public required int Order;

    public Template 资源_单位 = null!;
    public Portrait 资源_图像 = null!;

    /// <summary>The picture once unlocked.</summary>
    public Portrait? 资源_图像2;
    public required string 资源_信息文字;

    /// <summary>A price above the most sun that a battle holds could never be paid.</summary>
    [Range(0, Mannger_UI管理器.MostSun)] public required int 资源_价格;
    [NotNegative] public required float 冷却_上限值;

    /// <summary>How much of the cooldown has passed when the battle starts; all of it if not given.</summary>
    [NotNegative] public float? 冷却_当前值;

    public bool 绿卡, 紫卡, 蓝卡, 无法使用, IsLock;
    public bool 种植_地面单位, 种植_水中单位, 种植_空中单位, 种植_所有;
    public bool 种植_普通, 种植_外壳, 种植_底座, 种植_咖啡豆, 种植_宇宙豆;

    /// <summary>Null-safe, as a card is counted in the picker even where its unit could not be read.</summary>
    public bool IsShovel => 资源_单位?.Name == "Bt_铲子";

    /// <summary>The template's record. The shovel has none.</summary>
    public Data_单位主属性 Unit => 资源_单位.Unit()!;

    /// <summary>The unit's tag; null for the shovel.</summary>
    public string? Tag => 资源_单位.Unit()?.标签;

    /// <summary>Every card but the shovel, in picker order.</summary>
    public static List<Card> Offered(Content content) => [.. content.All<Card>().Where(card => !card.IsShovel).OrderBy(card => card.Order)];

    /// <summary>How many cards the picker shows before this one, as <see cref="Offered"/> orders them; those with mistakes count too.</summary>
    int PlaceInPicker(Binder binder)
    {
        var (before, passed) = (0, false);
        foreach (var other in binder.Content.All<Card>())
        {
            if (other == this)
                passed = true;
            else if (!other.IsShovel && (other.Order < Order || (other.Order == Order && !passed)))
                before++;
        }
        return before;
    }

    protected override void Read(Node node, Binder binder)
    {
        base.Read(node, binder);
        资源_单位 ??= UnitText.TemplateFor(Name, binder, Source);
    }

    protected override void Complete(Binder binder)
    {
        var unit = binder.Whole(资源_单位);
        if (!IsShovel && unit.Unit() is null)
            throw Source.Error($"{unit} is no unit");
        资源_图像 = UnitText.PortraitOf(unit, 资源_图像, Source);
        var text = UnitText.Expand(binder, this, nameof(资源_信息文字), 资源_信息文字, unit);
        资源_信息文字 = $"{Name}　（冷却 {Numerals.Of(冷却_上限值)} 秒）\n{text}";
        BattleScreen.CardInfo.Judge(binder, this, nameof(资源_信息文字), 资源_信息文字);
        // Told once, at the later of the two, where its order is written.
        if (binder.All<Card>().TakeWhile(other => other != this).FirstOrDefault(other => other.Order == Order) is { } first)
            binder.Report(UnitText.TextAt(binder, this, nameof(Order))
                .Refused($"is already the order of {first}, at {UnitText.TextAt(binder, first, nameof(Order)).Source}; each card has its own place in the picker"));
        if (!IsShovel && PlaceInPicker(binder) == BattleScreen.MostPickerCards)
            binder.Report(UnitText.TextAt(binder, this, nameof(Order)).Refused(
                $"would put {Name} {BattleScreen.MostPickerCards + 1}th in the picker, which shows at most {BattleScreen.MostPickerCards} cards, "
                + $"in {BattleScreen.PickerRows} rows of {BattleScreen.PickerColumns}"));
        if (unit.Unit() is { } record && record.绿卡 != 绿卡)
            throw Source.Error($"the card {Name} and its unit differ on 绿卡");
    }
}
