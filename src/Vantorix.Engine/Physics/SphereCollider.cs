using System.Numerics;

namespace Vantorix.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> metres around <see cref="Collider.Center"/>; the largest axis of the object's scale applies.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in metres. Default 0.5; clamped to at least 1 mm.</summary>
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

    internal override void BuildShapes(ShapeSink sink, in Matrix4x4 toOwner) => sink.AddSphere(this, toOwner, Center, _radius);
}
