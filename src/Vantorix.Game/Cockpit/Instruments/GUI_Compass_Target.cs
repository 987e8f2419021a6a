using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>
/// The pointer toward the radar waypoint on the compass, held at the arc's edge when the waypoint is
/// more than 65° off the nose.
/// </summary>
public class GUI_Compass_Target : Component
{
    public UISprite? PointTo;
    public float TargetAngle;
    public float compassLimitLow = 65f;
    public float compassLimitHigh = 295f;

    /// <summary>The last pointer angle before it was held at the arc.</summary>
    public static float EffectiveAngle;

    /// <summary>The waypoint lies within 65° of the nose.</summary>
    public static bool hasCorrectHeading() => EffectiveAngle <= 65f || EffectiveAngle >= 295f;

    protected override void PhysicsStep()
    {
        if (InstrumentSources.Mirror is not { } mirror)
            return;
        if (string.IsNullOrEmpty(mirror.TargetName))
        {
            if (PointTo is not null)
                PointTo.Enabled = false;
            return;
        }
        if (PointTo is not null)
            PointTo.Enabled = true;
        TargetAngle = InstrumentMath.TargetPointerAngle(mirror.AircraftPosition, mirror.AircraftEulerAngles.Y, mirror.TargetPosition);
        EffectiveAngle = TargetAngle;
        TargetAngle = InstrumentMath.ClampToArc(TargetAngle, compassLimitLow, compassLimitHigh);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, TargetAngle);
    }
}
