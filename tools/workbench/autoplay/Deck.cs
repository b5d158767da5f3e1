using YamlDotNet.Serialization;

namespace Hedgerow.Workbench;

/// <summary>The cards that the scripted player takes into a battle. The decks are in decks.yaml, named after their levels.</summary>
public sealed record Deck(string Name, IReadOnlyList<DeckCard> Cards)
{
    static readonly Lazy<Dictionary<string, Dictionary<string, string>>> Written = new(() =>
        new DeserializerBuilder().WithDuplicateKeyChecking().Build().Deserialize<Dictionary<string, Dictionary<string, string>>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "autoplay", "decks.yaml"))));

    /// <summary>Plants nothing at all.</summary>
    public static Deck Idle { get; } = new("idle", []);

    /// <summary>Sunflowers, pea shooters and lilies: all that a newcomer knows.</summary>
    public static Deck Beginner => Named("beginner");

    public static Deck Named(string name) =>
        Written.Value.TryGetValue(name, out var cards)
            ? new(name, [.. cards.Select(card => DeckCard.Parse(card.Key, card.Value))])
            : throw new UsageException($"decks.yaml has no deck {name}.");

    /// <summary>The deck of this name, or the all-round one if there is none.</summary>
    public static Deck For(string level) => Named(Written.Value.ContainsKey(level) ? level : "all-round");

    public IEnumerable<DeckCard> With(Role role) => Cards.Where(card => card.Role == role);

    public DeckCard? Find(string name) => Cards.FirstOrDefault(card => card.Name == name);
}
