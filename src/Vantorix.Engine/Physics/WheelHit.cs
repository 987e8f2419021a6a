using System.Numerics;

namespace Vantorix.Engine.Physics;

/// <summary>Where a <see cref="WheelCollider"/> touches the ground this step, world space.</summary>
public struct WheelHit
{
    /// <summary>The contact point on the ground.</summary>
    public Vector3 Point { get; set; }

    /// <summary>The ground's unit normal at <see cref="Point"/>.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>The ground collider.</summary>
    public Collider Collider { get; set; }

    /// <summary>Suspension force pushing the wheel's body up, newtons (never negative).</summary>
    public float Force { get; set; }

    /// <summary>Unit rolling direction on the ground.</summary>
    public Vector3 ForwardDir { get; set; }

    /// <summary>Unit sideways direction on the ground.</summary>
    public Vector3 SidewaysDir { get; set; }

    /// <summary>Speed of the contact point along <see cref="ForwardDir"/> relative to the ground, m/s.</summary>
    public float ForwardSlip { get; set; }

    /// <summary>Speed of the contact point along <see cref="SidewaysDir"/> relative to the ground, m/s.</summary>
    public float SidewaysSlip { get; set; }
}
