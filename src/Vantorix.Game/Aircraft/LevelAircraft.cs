namespace Vantorix.Game.Aircraft;

/// <summary>
/// The running level's helicopter with its own type, for the subsystems that reach the level through
/// <see cref="LevelBase"/>: the same object as the level's own ActiveAircraft.
/// </summary>
public static class LevelAircraft
{
    extension(LevelBase level)
    {
        public Aircraft? ActiveAircraft => level.PlayerAircraft as Aircraft;
    }
}
