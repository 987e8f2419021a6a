using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

#pragma warning disable CS8981 // the scene component keeps its lower-case name

/// <summary>
/// The flight-path marker: where the aircraft is going, seen through the cockpit camera, eased; at the
/// screen centre when the aircraft is almost still. Screen pixels are turned into the panel's units.
/// </summary>
public class hudfpm : Component
{
    protected override void PhysicsStep()
    {
        if (Master.GameState != eGameState.PLAYING || InstrumentSources.Aircraft is not { } aircraft)
            return;
        var screen = new Vector2(Screen.Width, Screen.Height);
        var point = screen * 0.5f;
        var camera = LevelBase.ActiveLevel?.CockpitCamera?.GetComponent<Camera>();
        if (aircraft.Velocity.Length() > 1f && camera is not null)
        {
            var s = camera.WorldToScreenPoint(aircraft.Transform.Position + Vector3.Normalize(aircraft.Velocity) * 30000f);
            point = new Vector2(s.X, s.Y);
        }
        // Screen pixels become the parent's own units, whatever the root's height and the panels' scale.
        var goal = new Vector3(point - screen * 0.5f, 0f);
        if (UIRoot.Find(Transform) is { } root)
        {
            var world = root.ScreenToWorld(point);
            goal = Transform.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
            goal.Z = 0f;
        }
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, goal, Math.Clamp(5f * Time.FixedDeltaTime, 0f, 1f));
    }
}
