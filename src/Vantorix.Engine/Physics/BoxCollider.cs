using System.Numerics;

namespace Vantorix.Engine.Physics;

/// <summary>A box, <see cref="Size"/> metres along the object's local axes, centred on <see cref="Collider.Center"/>; the object's scale applies.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full size along local X, Y, Z in metres. Default (1, 1, 1); each component is clamped to at least 1 mm.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (_size == value)
                return;
            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(ShapeSink sink, in Matrix4x4 toOwner) => sink.AddBox(this, toOwner, Center, _size);
}
