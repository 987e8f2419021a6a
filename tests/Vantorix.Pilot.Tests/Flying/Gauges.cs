using System.Numerics;
using Vantorix.Engine.Physics;
using Vantorix.Game.Shared;
using Vantorix.Game.Aircraft;

namespace Vantorix.Pilot.Tests.Flying;

/// <summary>
/// What the pilot reads of the flight, as the instruments and the view out of the window show it: position,
/// motion, attitude, the radar altimeter, the throttle gauge, the gear and whether the wheels are down on something.
/// </summary>
public sealed class Gauges
{
    /// <summary>Ground and sea layers, as the altimeter sees them.</summary>
    public const int GroundMask = Aircraft_MH60.AltitudeMask;

    public Gauges(Aircraft_MH60 helicopter) => Helicopter = helicopter;

    public Aircraft_MH60 Helicopter { get; }

    public Vector3 Position => Helicopter.Transform.Position;

    /// <summary>Velocity from the change of position (what the speed and climb indicators show), m/s.</summary>
    public Vector3 Velocity => Helicopter.Velocity;

    public Vector2 GroundVelocity => new(Velocity.X, Velocity.Z);

    public float GroundSpeed => GroundVelocity.Length();

    public float VerticalSpeed => Velocity.Y;

    /// <summary>Heading, degrees 0..360 (0 north, 90 east).</summary>
    public float Heading => Helicopter.Transform.EulerAngles.Y;

    /// <summary>Pitch, degrees, positive nose down.</summary>
    public float Pitch => Angles.Signed(Helicopter.Transform.EulerAngles.X);

    /// <summary>Bank, degrees, positive left wing down.</summary>
    public float Bank => Angles.Signed(Helicopter.Transform.EulerAngles.Z);

    /// <summary>The radar altimeter: height above the ground or sea below, metres.</summary>
    public float Altitude => Helicopter.Altitude;

    public float Throttle => InputManager.ActiveInputManager?.potenza ?? 0f;

    public eAereoState State => Helicopter.Stato;

    public eGearState Gear => Helicopter.LandingGearState;

    public bool Flying => State == eAereoState.INVOLO;

    public bool Wrecked => Helicopter.IsWreck;

    /// <summary>Forward and right axes of the heading, flat.</summary>
    public Vector2 ForwardFlat => HeadingVector(Heading);

    public Vector2 RightFlat => new(ForwardFlat.Y, -ForwardFlat.X);

    /// <summary>Ground (or sea) height under a point, from a look down at it; the sea counts at its surface.</summary>
    public static float GroundHeightAt(Vector2 at, float fallback = 0f) =>
        Physics.Raycast(new Vector3(at.X, 9000f, at.Y), -Vector3.UnitY, out var hit, 12000f, GroundMask) ? hit.Point.Y : fallback;

    /// <summary>Unit vector (x, z) of a heading in degrees.</summary>
    public static Vector2 HeadingVector(float headingDegrees)
    {
        var r = headingDegrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    /// <summary>Heading in degrees 0..360 of a flat direction.</summary>
    public static float HeadingOf(Vector2 direction)
    {
        var d = MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
        return d < 0f ? d + 360f : d;
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
