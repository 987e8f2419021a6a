using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>
/// The cockpit model's radar: the <see cref="Heading"/> arm points at the waypoint, and where there is no
/// glide-slope light the <see cref="Target"/> symbol sits at distance / <see cref="Factor"/> from the centre
/// while the waypoint is nearer than <see cref="Limit"/>.
/// </summary>
public class GUIRadarHeading : Component
{
    public Transform? Heading;
    public Transform? Target;
    public float Factor = 50000f;
    public float Limit = 0.06f;
    public float TargetAngle;

    protected override void PhysicsStep()
    {
        if (InstrumentSources.Mirror is not { } mirror)
            return;
        if (string.IsNullOrEmpty(mirror.TargetName))
        {
            SetShown(Heading, false);
            SetShown(Target, false);
            return;
        }
        SetShown(Heading, true);
        TargetAngle = InstrumentMath.ReverseBearing(mirror.AircraftPosition, mirror.TargetPosition) - 180f - mirror.AircraftEulerAngles.Y;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, -TargetAngle);
        var distance = Vector3.Distance(mirror.AircraftPosition, mirror.TargetPosition);
        if (mirror.IflolsState <= -2 && distance < Limit && Target is not null && Factor != 0f)
        {
            Target.LocalPosition = new Vector3(0f, distance / Factor, 0f);
            SetShown(Target, true);
        }
        else
        {
            SetShown(Target, false);
        }
    }

    internal static void SetShown(Transform? t, bool shown)
    {
        if (t?.SceneObject.GetComponent<Renderer>() is { } renderer)
            renderer.Enabled = shown;
    }
}
