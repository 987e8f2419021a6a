using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Cameras;

/// <summary>
/// The end-of-flight orbit on the camera group: a second after a win or a failure it places the rig near
/// the helicopter, then circles it at 30 degrees a second, never below 5 m above the ground.
/// </summary>
public class RotateAR2 : Component
{
    public float timeleft = 1f;
    public bool started;

    protected override void OnEnabled()
    {
        timeleft = 1f;
        started = false;
    }

    protected override void Frame()
    {
        if (LevelBase.ActiveLevel?.ActiveAircraft is not { } aircraft)
            return;
        var dt = Time.DeltaTime;
        if (timeleft > 0f)
        {
            timeleft -= dt;
            return;
        }
        var heli = aircraft.Transform;
        if (!started)
        {
            started = true;
            Vector3 p;
            if (Master.GameState == eGameState.WIN)
            {
                p = heli.Position + 20f * heli.Forward + 4f * heli.Up;
            }
            else
            {
                p = heli.Position + 30f * heli.Forward + 30f * heli.Up;
                p.Y = MathF.Max(p.Y, GroundBelow(p) + 5f);
            }
            Transform.Position = p;
            if (GetComponent<CameraSmooth>() is { } chase)
                chase.Enabled = false;
        }
        Transform.RotateAround(heli.Position, Vector3.UnitY, 30f * dt);
        var floor = GroundBelow(Transform.Position) + 5f;
        if (Transform.Position.Y < floor)
            Transform.Position = Transform.Position with { Y = floor };
        Transform.LookAt(heli.Position);
    }

    /// <summary>
    /// The ground height under <paramref name="p"/>. Cast down against the ground layers: a ray up from
    /// height 0 would miss ground below sea level and stop on trigger volumes.
    /// </summary>
    internal static float GroundBelow(Vector3 p) =>
        Physics.Raycast(new Vector3(p.X, 10000f, p.Z), -Vector3.UnitY, out var hit, 20000f, CameraMath.GroundMask) ? hit.Point.Y : 0f;
}
