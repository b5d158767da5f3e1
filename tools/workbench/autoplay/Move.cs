namespace Hedgerow.Workbench;

/// <summary>A card on a cell.</summary>
public sealed record Move(DeckCard Card, Cell Cell);
