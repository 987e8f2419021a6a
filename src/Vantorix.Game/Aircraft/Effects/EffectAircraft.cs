namespace Vantorix.Game.Aircraft.Effects;

/// <summary>Where the cosmetic effects find the flying helicopter.</summary>
internal static class EffectAircraft
{
    public static AircraftBase? Active => LevelBase.ActiveLevel?.ActiveAircraft;

    public static bool Playing => Master.GameState == eGameState.PLAYING;
}
