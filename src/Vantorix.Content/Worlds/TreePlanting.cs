namespace Vantorix.Content.Worlds;

/// <summary>
/// Woods on a terrain: clusters of trees round centres where a broad noise rises over a threshold, on dry, gentle
/// ground between <see cref="MinHeight"/> and <see cref="MaxHeight"/>, clear of every placed thing that keeps its
/// ground free (<see cref="IWorldPart.ClearsTrees"/>) and of what <see cref="Keep"/> refuses. Conifers grow above
/// <see cref="ConiferAbove"/> metres and mixed with broadleaves below.
/// </summary>
/// <param name="Count">Trees on the full scene.</param>
/// <param name="LowCount">Trees on the "low" scene.</param>
public sealed record TreePlanting(int Count = 8000, int LowCount = 2000)
{
    /// <summary>Seed of the planting: the same seed plants the same woods.</summary>
    public int Seed { get; init; } = 1104;

    /// <summary>Size of the noise that decides where woods are, metres, and the value above which they grow.</summary>
    public float WoodScale { get; init; } = 1500f;

    public float WoodThreshold { get; init; } = 0.5f;

    public int WoodSeed { get; init; } = 37;

    /// <summary>Trees tried round each wood's centre.</summary>
    public int PerWood { get; init; } = 30;

    public float MinHeight { get; init; } = 25f;

    public float MaxHeight { get; init; } = 1250f;

    /// <summary>The flattest ground's normal has y 1; below this value the ground is too steep.</summary>
    public float MinNormalY { get; init; } = 0.93f;

    public float ConiferAbove { get; init; } = 600f;

    /// <summary>Share of conifers below <see cref="ConiferAbove"/>.</summary>
    public double ConiferShare { get; init; } = 0.45;

    /// <summary>The world's own test (x, z, ground height): false where no tree may stand.</summary>
    public Func<float, float, float, bool>? Keep { get; init; }
}
