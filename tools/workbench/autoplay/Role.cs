namespace Hedgerow.Workbench;

/// <summary>What the scripted player uses a card for.</summary>
public enum Role
{
    /// <summary>Makes sun: planted first, and replaced when lost.</summary>
    Sun,

    /// <summary>Fights what comes from the front.</summary>
    Attack,

    /// <summary>Fights on both sides, and so is the answer to an attack from behind.</summary>
    Rear,

    /// <summary>Stands between the fighters and the enemy.</summary>
    Wall,

    /// <summary>Helps the fighters, and is planted once its row has some.</summary>
    Support,

    /// <summary>Goes over or under a plant that stands in one of its columns: a shell, a bed or a charge.</summary>
    Cover,

    /// <summary>Replaces its base plant.</summary>
    Upgrade,

    /// <summary>Thrown at a crowd, or at whatever is about to break through.</summary>
    Bomb,

    /// <summary>Buried far enough ahead of an enemy to be ready for it.</summary>
    Mine,

    /// <summary>Put right in front of an enemy that its row cannot stop.</summary>
    Trap,

    /// <summary>Laid on water for the next plant.</summary>
    Lily,

    /// <summary>Wakes whatever sleeps.</summary>
    Coffee,
}
