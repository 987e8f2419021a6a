using System.Collections;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Combat;

/// <summary>Smoking rubble: after <see cref="time"/> s its first particle system stops, and <see cref="maxTime"/> s later the object goes.</summary>
public class DestroyRubble : Component
{
    public float maxTime = 3f;
    public ParticleSystem[] particleSystems = [];
    /// <summary>Seconds before the rubble starts to clear.</summary>
    public float time;

    protected override void StartUp() => StartRoutine(Clear());

    private IEnumerator Clear()
    {
        yield return Wait.Seconds(time);
        if (particleSystems.Length == 0)
            yield break;
        particleSystems[0]?.Stop();
        yield return Wait.Seconds(maxTime);
        SceneObject.Destroy(SceneObject);
    }
}
