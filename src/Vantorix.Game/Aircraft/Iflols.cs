using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Aircraft;

/// <summary>
/// A glide-slope light: while the radar points at its target, how far the helicopter is off a 4-degree
/// glide slope (<see cref="VAngle"/>, 0 on it, negative above) and off the approach axis (<see cref="HAngle"/>).
/// </summary>
public class Iflols : Component
{
    /// <summary>Height of the deck reference, metres.</summary>
    public const float ReferenceHeight = 27.2f;

    /// <summary>The radar target name this light works for.</summary>
    public string TargetName = "";
    /// <summary>Glide-slope error, degrees: 0 on the slope, negative above it, positive below.</summary>
    public float VAngle;
    /// <summary>Angle between the light's forward axis and the helicopter's direction, degrees.</summary>
    public float HAngle;
    /// <summary>Within 6000 m and 20 degrees of the axis.</summary>
    public bool Approach;

    /// <summary>A carrier's light (with arresting hook) rather than a land light.</summary>
    public virtual bool IsCarrier => false;

    /// <summary>Whether the radar points at this light's target.</summary>
    protected bool NamesMatch => StateManager.ActiveStateManager?.TargetName == TargetName;

    protected override void PhysicsStep()
    {
        if (!NamesMatch || LevelBase.ActiveLevel?.ActiveAircraft is not { } aircraft)
        {
            VAngle = HAngle = 0f;
            return;
        }
        Measure(aircraft.Transform.Position);
    }

    /// <summary>The angles for a helicopter at <paramref name="a"/>.</summary>
    public void Measure(Vector3 a)
    {
        var l = Transform.Position;
        var d1 = l - a;
        var d2 = new Vector3(l.X - a.X, l.Y - ReferenceHeight, l.Z - a.Z);
        VAngle = AngleBetween(d1, d2);
        HAngle = AngleBetween(Transform.Forward, d2);
        Approach = Vector3.Distance(l, a) < 6000f && HAngle < 20f;
        if (a.Y > 27.4f)
            VAngle = -VAngle;
        VAngle += 4f;
    }

    /// <summary>Unsigned angle between two vectors, degrees.</summary>
    public static float AngleBetween(Vector3 u, Vector3 v)
    {
        var len = u.Length() * v.Length();
        if (len < 1e-9f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(u, v) / len, -1f, 1f)) * EulerMath.Rad2Deg;
    }
}
