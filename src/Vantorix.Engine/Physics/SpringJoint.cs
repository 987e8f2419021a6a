namespace Vantorix.Engine.Physics;

/// <summary>
/// A spring between <see cref="Joint.Anchor"/> and <see cref="Joint.ConnectedAnchor"/>. While the anchors are farther
/// apart than <see cref="MinDistance"/> the spring pulls them together with <see cref="Spring"/> × (distance − minimum)
/// plus <see cref="Damper"/> × separating speed (it never pushes). The distance never exceeds <see cref="MaxDistance"/>:
/// past it the joint holds like a rope.
/// </summary>
public sealed class SpringJoint : Joint
{
    private float _maxDistance = float.PositiveInfinity;

    /// <summary>Spring rate in N/m. Default 10.</summary>
    public float Spring { get; set; } = 10f;

    /// <summary>Damping in N·s/m along the line between the anchors. Default 0.2.</summary>
    public float Damper { get; set; } = 0.2f;

    /// <summary>Slack distance in metres below which the spring does nothing. Default 0.</summary>
    public float MinDistance { get; set; }

    /// <summary>Hard limit on the anchor distance in metres. Default infinity (no limit).</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set
        {
            if (_maxDistance == value)
                return;
            _maxDistance = value;
            Changed();
        }
    }
}
