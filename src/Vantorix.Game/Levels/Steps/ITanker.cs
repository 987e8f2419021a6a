namespace Vantorix.Game.Levels.Steps;

/// <summary>
/// The tanker's own flight, carried disabled by a refuelling step's target: once enabled it flies straight
/// ahead at <see cref="Speed"/>. The other aircraft's behaviours implement it when they come.
/// </summary>
public interface ITanker
{
    /// <summary>Forward speed, m/s.</summary>
    float Speed { get; }
}
