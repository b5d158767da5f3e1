namespace Hedgerow.Workbench;

/// <summary>What a card is bought for. Cards of one purpose are each other's peers.</summary>
public enum Purpose { Shooter, Fighter, OneShot, Wall, Support, Producer }
