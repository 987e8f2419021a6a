using System.Numerics;

namespace Vantorix.Engine.Physics;

public sealed partial class WheelCollider
{
    private bool _grounded;
    private float _rpm;
    private float _sprungMass;
    private float _compression;
    private float _spinDegrees;
    private WheelHit _hit;

    /// <summary>Back to airborne, suspension fully extended.</summary>
    internal void ResetGround()
    {
        _grounded = false;
        _hit = default;
        _compression = 0f;
        _rpm = 0f;
        _spinDegrees = 0f;
    }

    internal float SprungMassInternal
    {
        get => _sprungMass;
        set => _sprungMass = value;
    }
}
