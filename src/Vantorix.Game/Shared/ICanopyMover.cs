namespace Vantorix.Game.Shared;

/// <summary>
/// The cockpit's canopy as the take-off steps move it: the cockpit's canopy mover implements it, and the
/// steps look for it under the level's cockpit.
/// </summary>
public interface ICanopyMover
{
    /// <summary>Swings the canopy shut.</summary>
    void Close();

    /// <summary>Puts the canopy open at once.</summary>
    void SetOpen();
}
