using Vantorix.Engine.Core;

namespace Vantorix.Game.Missions.Scripts;

/// <summary>Removes its object after <see cref="Delay"/> seconds of physics time and raises <see cref="Destroyed"/>.</summary>
public class TimeDestroyer : Component
{
    /// <summary>Seconds left; 0 or less removes the object at the next physics step.</summary>
    public float Delay;

    private bool _done;

    /// <summary>Raised once, when the object is removed.</summary>
    public event OnDestroyed? Destroyed;

    protected override void PhysicsStep()
    {
        // The removal is deferred to the end of the frame; a second step before then must not raise again.
        if (Delay <= 0f && !_done)
        {
            _done = true;
            SceneObject.Destroy(SceneObject);
            Destroyed?.Invoke();
        }
        Delay -= Time.FixedDeltaTime;
    }
}
