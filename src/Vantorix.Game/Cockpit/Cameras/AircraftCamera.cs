using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Cameras;

/// <summary>A camera mount on the helicopter: one per extra view (3 and up).</summary>
public class AircraftCamera : Component
{
    /// <summary>Field of view of the view, degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>Takes the main camera: its field of view, and the main camera under the mount at zero pose.</summary>
    public virtual void Init()
    {
        var level = LevelBase.ActiveLevel;
        if (level?.MainCamera is not { } main)
            return;
        SceneSwitches.SetFieldOfView(main, FieldOfView);
        SceneSwitches.SetFieldOfView(level.AircraftCamera, FieldOfView);
        main.Transform.SetParent(Transform, false);
        main.Transform.LocalPosition = Vector3.Zero;
        main.Transform.LocalRotation = Quaternion.Identity;
    }
}
