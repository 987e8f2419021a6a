namespace Vantorix.Game.Shared;

/// <summary>
/// The cockpit's canopy as the take-off steps move it. The canopy mover comes with the cosmetic cockpit
/// work and implements this; the steps look for it under the level's cockpit.
/// </summary>
public interface ICanopyMover
{
    /// <summary>Swings the canopy shut.</summary>
    void Close();

    /// <summary>Puts the canopy open at once.</summary>
    void SetOpen();
}
