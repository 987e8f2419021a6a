using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Cockpit.Cameras;

/// <summary>The gunner camera (view 3): it narrows its field of view with the distance of what it aims at.</summary>
public class AircraftCamera1 : AircraftCamera
{
    /// <summary>Layers 4 and 15: what the gunner's range ray sees.</summary>
    public const int AimMask = Layers.GroundAndWaterMask;

    public override void Init()
    {
        FieldOfView = 20f;
        var main = LevelBase.ActiveLevel?.MainCamera;
        if (main is null)
            return;
        main.Transform.SetParent(Transform, true);
        main.Transform.LocalRotation = Quaternion.Identity;
        Enabled = true;
    }

    /// <summary>The field of view for a hit at <paramref name="distance"/> metres, or none: 32 near, 17 far.</summary>
    public static float FieldOfViewFor(float? distance) =>
        distance is { } d ? 32f - Math.Clamp(d / 700f * 15f, 0f, 15f) : 17f;

    protected override void Frame()
    {
        var level = LevelBase.ActiveLevel;
        if (level?.MainCamera is not { } main || !ReferenceEquals(main.Transform.Parent, Transform))
        {
            Enabled = false;
            return;
        }
        FieldOfView = FieldOfViewFor(Physics.Raycast(Transform.Position, Transform.Forward, out var hit, 700f, AimMask) ? hit.Distance : null);
        var dt = Time.DeltaTime;
        if (main.GetComponent<Camera>() is { } camera)
        {
            camera.FieldOfView = CameraMath.Lerp(camera.FieldOfView, FieldOfView, 3f * dt);
            SceneSwitches.SetFieldOfView(level.AircraftCamera, camera.FieldOfView);
        }
        main.Transform.LocalPosition = CameraMath.Lerp(main.Transform.LocalPosition, Vector3.Zero, 5f * dt);
    }
}
