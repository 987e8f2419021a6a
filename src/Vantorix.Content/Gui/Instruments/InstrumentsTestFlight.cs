/*
 * Drives the instruments from a clock instead of a real flight. StartUp sets the game state to
 * playing, names the target and places two tagged contacts with their scope blips; Frame then
 * writes position, attitude, speeds, fuel and landing-aid states into the active StateManager as
 * functions of game time. The two private floats carry altitude and speed over to the next frame,
 * where the rates are taken as differences.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Instruments;

namespace Vantorix.Content.Gui.Instruments;

/// <summary>Feeds the flight-state mirror of the instruments test scene with a smooth made-up flight.</summary>
public sealed class InstrumentsTestFlight : Component
{
    private static readonly Vector3 Waypoint = new(1500f, 0f, 2400f);
    private float _lastAltitude;
    private float _lastSpeed;

    protected override void StartUp()
    {
        Master.GameState = eGameState.PLAYING;
        if (StateManager.ActiveStateManager is { } mirror)
        {
            mirror.SetTargetName(TargetNames.LND1);
            SceneObject.Find(ObjectNames.Gui)?.BroadcastMessage(MessageNames.SetTargetNameLabel, TargetNames.LND1);
        }
        // Blips are parented to this holder; without it the tagged contacts are not created
        // either.
        var blips = SceneObject.Find("RadarTargets");
        if (blips is null)
            return;
        // Two contacts for the scope: placed by hand, as the level's search would.
        foreach (var (name, position, enemy) in new[] { (TargetNames.LND1, Waypoint, false), ("SAM2", new Vector3(-1800f, 0f, 1200f), true) })
        {
            var holder = new SceneObject(name + "Target");
            holder.Transform.Position = position;
            var tag = holder.AddComponent<TargetTag>();
            tag.Name = name;
            tag.IsEnemy = enemy;
            tag.IsAcquirable = enemy;
            tag.IsWaypoint = !enemy;
            if (Resources.Load<Template>(TemplatePaths.RadarTargetMark) is { } template)
            {
                var blip = SceneObject.Instantiate(template, parent: blips.Transform);
                blip.Name = name;
                blip.GetComponent<GUIRadarTargetMark>()?.SetTargetTag(tag);
            }
        }
    }

    protected override void Frame()
    {
        if (StateManager.ActiveStateManager is not { } m)
            return;
        var t = Time.GameTime;
        // The floor keeps the two rate divisions below finite when a frame reports no elapsed
        // time.
        var dt = MathF.Max(Time.DeltaTime, 1e-4f);
        var heading = (40f + t * 6f) % 360f;
        var position = new Vector3(MathF.Sin(t * 0.05f) * 600f, 0f, MathF.Cos(t * 0.05f) * 400f);
        m.AircraftPosition = position;
        // Angles stay within 0 to 360, so a roll of -18 degrees is written as 342, while +18 makes
        // 378 and wraps to 18.
        m.AircraftEulerAngles = new Vector3((354f + MathF.Sin(t * 0.4f) * 5f) % 360f, heading, (360f + MathF.Sin(t * 0.5f) * 18f) % 360f);
        m.Altitude = 420f + MathF.Sin(t * 0.25f) * 120f;
        m.Speed = 55f + MathF.Sin(t * 0.18f) * 20f;
        m.VerticalSpeed = (m.Altitude - _lastAltitude) / dt;
        m.DeltaSpeed = (m.Speed - _lastSpeed) / dt;
        _lastAltitude = m.Altitude;
        _lastSpeed = m.Speed;
        m.TargetPosition = Waypoint;
        m.TargetEulerAngles = new Vector3(0f, 305f, 0f);
        m.FuelLeft = MathF.Max(0f, 0.9f - t / 120f);
        // Changes every 3 seconds through -1, 0, 1, 2: at t = 7 the quotient truncates to 2,
        // giving 1. ILSState below runs through 0 to 3, changing every 2 seconds.
        m.IflolsState = (int)(t / 3f) % 4 - 1;
        m.ILSState = (int)(t / 2f) % 4;
        m.LevelTime = t;
    }
}
