using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Environment;

/// <summary>Sets the engine's real-time shadow distance before its camera renders.</summary>
public class ShadowsQualityCamera : Component, IPreCull
{
    /// <summary>Shadow distance, metres.</summary>
    public float value = 60f;

    public void OnPreCull(Camera camera) => PreCull();

    public virtual void PreCull()
    {
        if (QualitySet.RealtimeShadows)
            RenderSettings.ShadowDistance = value;
    }
}
