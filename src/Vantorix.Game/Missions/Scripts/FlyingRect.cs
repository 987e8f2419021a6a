using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Missions.Scripts;

/// <summary>A trigger volume that raises <see cref="RectHit"/> when the helicopter's fuselage flies into it.</summary>
public class FlyingRect : Component
{
    /// <summary>Raised with this component as sender; nothing in the game subscribes yet.</summary>
    public event EventHandler? RectHit;

    /// <summary>Raises <see cref="RectHit"/> with <paramref name="e"/>.</summary>
    public virtual void OnRectHit(EventArgs e) => RectHit?.Invoke(this, e);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name == ObjectNames.FuseCollider)
            OnRectHit(EventArgs.Empty);
    }
}
