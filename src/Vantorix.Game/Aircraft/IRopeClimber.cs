namespace Vantorix.Game.Aircraft;

/// <summary>A soldier that climbs the rope once a rope point has caught him.</summary>
public interface IRopeClimber
{
    void Climb();
}
