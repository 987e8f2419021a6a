using System.Numerics;

namespace Vantorix.Engine.Physics;

/// <summary>
/// A capsule around <see cref="Collider.Center"/>: <see cref="Height"/> metres end to end (caps included) along the
/// local axis <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z), with <see cref="Radius"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    /// <summary>Radius in metres. Default 0.5.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (_radius == value)
                return;
            _radius = value;
            ShapeChanged();
        }
    }

    /// <summary>Length from tip to tip in metres, caps included; a height under twice the radius makes a sphere. Default 2.</summary>
    public float Height
    {
        get => _height;
        set
        {
            if (_height == value)
                return;
            _height = value;
            ShapeChanged();
        }
    }

    /// <summary>The local axis of the capsule: 0 = X, 1 = Y (default), 2 = Z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"{nameof(Direction)} must be 0, 1 or 2.");
            if (_direction == value)
                return;
            _direction = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(ShapeSink sink, in Matrix4x4 toOwner) => sink.AddCapsule(this, toOwner, Center, _radius, _height, _direction);
}
