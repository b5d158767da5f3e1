namespace Hedgerow.Game;

/// <summary>A level: its battlefield and its waves. Its entry is named "刷怪器_" followed by the level's name.</summary>
[Kind("level", NameShown = true)]
public sealed class Level : Asset
{
    public const string Prefix = "刷怪器_";

    /// <summary>Far more waves than any level needs, and more of one kind on one route in a wave than any sends.</summary>
    public const int MostWaves = 100, MostOfAKind = 500;

    /// <summary>Game seconds: the longest wait before a wave.</summary>
    public const int LongestPause = 600;

    /// <summary>How many kinds of enemy each route can carry.</summary>
    public static readonly int[] SlotsOfRoute = [18, 9, 9];

    /// <summary>How many of each enemy, by tag, come on each route.</summary>
    public sealed class Wave
    {
        [Range(1, MostOfAKind)]
        public Dictionary<string, int> Send = [], Route2 = [], Route3 = [];

        /// <summary>Game seconds until the next wave, unless the field is cleared first. The level's, if not given.</summary>
        [Range(0, LongestPause)]
        public float? Pause;
        public bool Huge;

        public Dictionary<string, int> On(int route) => route switch { 0 => Send, 1 => Route2, _ => Route3 };
    }

    /// <summary>One kind of enemy on one route (from 0), and its count in every wave.</summary>
    public sealed record Slot(int Route, int Number, Template 敌人, int[] 数量);

    public required Field Field;

    /// <summary>Its place among its battlefield's levels.</summary>
    public required int Order;

    /// <summary>Game seconds from the start of the battle to the first wave.</summary>
    [Range(0, LongestPause)]
    public required float 初始出兵时间;

    [Range(0, LongestPause)]
    public required float Pause;
    public required Wave[] Waves;

    public string Title => Name[Prefix.Length..];
    public int 最大波数 => Waves.Length;
    public IReadOnlyList<Slot> Slots { get; private set; } = [];

    /// <summary>The kinds that the zombie preview shows.</summary>
    public IEnumerable<Template> Enemies => Slots.Select(slot => slot.敌人).Distinct();

    public static Level Named(string title, Content content) => content.Get<Level>(Prefix + title);

    /// <summary>Game seconds of pause after a wave. Here and below, waves count from 1.</summary>
    public float 每波时间(int wave) => Waves[wave - 1].Pause ?? Pause;

    public bool 一大波攻势(int wave) => Waves[wave - 1].Huge;

    public bool 最后一波(int wave) => wave == 最大波数;

    /// <summary>The waves as they were written, so that a mistake in one is reported at its own line.</summary>
    Node[] writtenWaves = [];

    /// <summary>The kinds that each route carries, in the order they first come; null unless every one is sound.</summary>
    string[][]? kinds;

    protected override void Read(Node node, Binder binder)
    {
        base.Read(node, binder);
        var waves = node.AsMap().GetValueOrDefault("waves");
        writtenWaves = waves is null ? [] : [.. waves.Items ?? [waves]];
        // The kinds are judged as they are written, so that a wave's mistaken counts do not hide a mistaken kind.
        binder.OnceAllRead(() =>
        {
            var judged = new string[SlotsOfRoute.Length][];
            ContentException.Each(Enumerable.Range(0, SlotsOfRoute.Length), route => judged[route] = KindsOn(route, binder));
            kinds = judged;
        });
        if (waves is not null && writtenWaves.Length is 0 or > MostWaves)
            throw waves.Keyed($"a level has 1 to {MostWaves} waves, and this list has {writtenWaves.Length}");
    }

    protected override void Complete(Binder binder)
    {
        if (!Name.StartsWith(Prefix, StringComparison.Ordinal))
            throw Source.Error($"a level needs a name that begins with {Prefix}");
        Slots = kinds is null ? throw ContentException.Reported : [.. kinds.SelectMany((tags, route) => tags.Select((tag, index) => new Slot(
            route, index + 1, UnitText.TemplateFor(tag, binder, Source), [.. Waves.Select(wave => wave.On(route).GetValueOrDefault(tag))])))];
    }

    /// <summary>
    /// The kinds a route carries, in the order they first come; each mistake is told where its kind first comes. The
    /// route is judged against the field only if the field read cleanly, as its gaps are mistakes told already.
    /// </summary>
    string[] KindsOn(int route, Binder binder)
    {
        List<string> tags = [];
        HashSet<string> seen = [];
        var posts = Field is { } field && binder.IsWhole(field) ? new[] { field.Route1, field.Route2, field.Route3 }[route] : null;
        ContentException.Each(writtenWaves.SelectMany(wave => SentOn(wave, route)), sent =>
        {
            var (tag, source) = sent;
            if (!seen.Add(tag))
                return;
            tags.Add(tag);
            if (tags.Count == 1 && posts is [])
                throw source.Error($"{Field} has no route {route + 1}");
            if (tags.Count == SlotsOfRoute[route] + 1)
                throw source.Error($"route {route + 1} carries at most {SlotsOfRoute[route]} kinds; {tag} makes {tags.Count}");
            if (binder.Whole(UnitText.TemplateFor(tag, binder, source)).WhyNotSent() is { } unsent)
                throw source.Error($"{tag} {unsent}");
        });
        return [.. tags];
    }

    /// <summary>The kinds a written wave sends on a route, each where its count is written; its key is matched as the binder matches it.</summary>
    static IEnumerable<(string Tag, Source Source)> SentOn(Node wave, int route)
    {
        var key = new[] { nameof(Wave.Send), nameof(Wave.Route2), nameof(Wave.Route3) }[route];
        var sent = wave.Entries?.FirstOrDefault(entry => entry.Key.Equals(key, StringComparison.OrdinalIgnoreCase)).Value;
        return sent?.Entries?.Select(entry => (entry.Key, entry.Value.Source)) ?? [];
    }
}
