namespace Hedgerow.Game;

/// <summary>How a unit sends off a straight shot.</summary>
public readonly record struct Launch(float Speed, float Height)
{
    public float Hits { get; init; } = 1;

    /// <summary>How far in front of the firer, along the shot's way, it starts.</summary>
    public float Ahead { get; init; } = 1;

    /// <summary>It flies the way the firer is not facing.</summary>
    public bool Backwards { get; init; }

    /// <summary>How far it drifts up the field for each unit it flies along it.</summary>
    public float Drift { get; init; }

    /// <summary>Seconds of game time; null leaves the template's.</summary>
    public float? Lifetime { get; init; }

    /// <summary>It knows the firer's row, which a shot needs in order to splash.</summary>
    public bool KnowsRow { get; init; }

    public float DamageFactor { get; init; } = 1;
    public bool IgnoresDamageModifier { get; init; }
}
