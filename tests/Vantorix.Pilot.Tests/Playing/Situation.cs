using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Shared;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;

namespace Vantorix.Pilot.Tests.Playing;

/// <summary>
/// What the pilot reads of the level, as the screen shows it: the objective (the current step, its target and the
/// distance to it), the radar's waypoint and lock, the marks of the targets and threats, the threat light, and
/// whether the game is paused or over.
/// </summary>
public sealed class Situation
{
    public static Level? Level => Vantorix.Game.Levels.Level.ActiveLevel;

    public static bool Started => Level is { Started: true, ActiveAircraft: Aircraft_MH60 };

    public static bool Playing => Master.GameState == eGameState.PLAYING;

    public static bool Over => Master.GameState is eGameState.WIN or eGameState.GAMEOVER;

    public static bool Paused => Master.Paused;

    public static LevelStep? Step => Level?.CurrentStep;

    public static int StepIndex => Level?.CurrentStepIndex ?? -1;

    /// <summary>Where the objective's target is (the step's target object), if it has one.</summary>
    public static Vector3? TargetPosition => Step?.TargetGO is { IsAlive: true } t ? t.Transform.Position : null;

    /// <summary>The radar's waypoint and its position, as the radar and the target mark show them.</summary>
    public static TargetTag? RadarWaypoint => Level?.RadarCurrentWaypoint is { IsAlive: true } w ? w : null;

    /// <summary>The target the missiles are locked on, if any.</summary>
    public static TargetTag? Lock => Level?.RadarCurrentTarget is { IsAlive: true, Enabled: true } t ? t : null;

    /// <summary>The threat light: 0 none, 1 an enemy knows of the helicopter, 2 one could engage it, 3 one has.</summary>
    public static int Threat => Level?.ILSState ?? 0;

    /// <summary>The marks of the enemies the radar shows (alive and not destroyed).</summary>
    public static IEnumerable<TargetTag> Enemies =>
        Level?.TargetTags.Where(t => t.IsAlive && t.Enabled && t.IsEnemy) ?? [];

    /// <summary>Enemy missiles in the air (the missile warning and their marks on the radar).</summary>
    public static IEnumerable<MissileSAM> IncomingMissiles =>
        SceneObject.FindObjectsOfType<MissileSAM>().Where(m => m.IsAlive && m.Enabled).ToArray();

    public static string EndMessage => Level?.EndMessage ?? "";

    /// <summary>
    /// Where to set down on the carrier's deck: along the line of lights that leads down the landing deck, past
    /// them toward the middle of the deck, at the deck's height. Null when there is no carrier.
    /// </summary>
    public static Vector3? CarrierLandingSpot()
    {
        if (Level?.ActiveCarrier is not { IsAlive: true } carrier)
            return null;
        var lights = new List<Vector3>();
        Collect(carrier.Transform, "CentreLight", lights);
        if (lights.Count < 2)
            return carrier.Transform.Position;
        var centre = lights.Aggregate(Vector3.Zero, (a, b) => a + b) / lights.Count;
        var along = Vector3.Normalize(lights[^1] - lights[0]);
        return centre + along * 70f;
    }

    private static void Collect(Transform t, string prefix, List<Vector3> into)
    {
        if (t.SceneObject.Name.StartsWith(prefix, StringComparison.Ordinal))
            into.Add(t.Position);
        for (var i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i), prefix, into);
    }
}
