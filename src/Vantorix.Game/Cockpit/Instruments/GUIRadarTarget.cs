/*
 * Each physics step hides the symbol first, then turns, places and shows it again only if a named
 * waypoint is near enough, so an early return leaves it hidden.
 */
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The cockpit radar's waypoint symbol, turned to the waypoint's own heading, shown while nearer than <see cref="Limit"/>.</summary>
public class GUIRadarTarget : Component
{
    public float Factor = 50000f;
    public float Limit = 0.06f;

    protected override void PhysicsStep()
    {
        if (InstrumentSources.Mirror is not { } mirror)
            return;
        GUIRadarHeading.SetShown(Transform, false);
        var distance = Vector3.Distance(mirror.AircraftPosition, mirror.TargetPosition);
        // A Factor of 0 also ends here, because it divides the distance below.
        if (string.IsNullOrEmpty(mirror.TargetName) || distance >= Limit || Factor == 0f)
            return;
        var heading = mirror.AircraftEulerAngles.Y;
        var b = InstrumentMath.ReverseBearing(mirror.AircraftPosition, mirror.TargetPosition);
        // The aircraft's heading cancels out: with heading 90, b 270 and a waypoint heading of 30,
        // the sum is 90 - 30 + 0 = 60.
        Transform.LocalEulerAngles = new Vector3(0f, 0f, heading - mirror.TargetEulerAngles.Y + (b - 180f - heading));
        Transform.LocalPosition = new Vector3(0f, distance / Factor, 0f);
        GUIRadarHeading.SetShown(Transform, true);
    }
}
