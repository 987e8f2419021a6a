namespace Vantorix.Game.Shared;

/// <summary>
/// An enemy unit as the level's threat state reads it: the enemy units implement it, and the level goes
/// through every enabled one in the scene.
/// </summary>
public interface IThreatSource
{
    /// <summary>The unit has seen the helicopter.</summary>
    bool Revealed { get; }

    /// <summary>The unit can lock on.</summary>
    bool Acquirable { get; }

    /// <summary>The unit has locked on.</summary>
    bool Acquired { get; }

    /// <summary>The unit counts for the threat display.</summary>
    bool ShowIls { get; }
}
