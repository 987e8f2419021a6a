/*
 * Ties another object's active state to this component's through the engine's enable and disable
 * callbacks; a missing or destroyed object is left alone.
 */
using Vantorix.Engine.Core;

namespace Vantorix.Game.Missions.Scripts;

/// <summary>Switches <see cref="RelatedGo"/> on and off with itself.</summary>
public class EnableAlso : Component
{
    public SceneObject? RelatedGo;

    protected override void OnEnabled()
    {
        if (RelatedGo is { IsAlive: true })
            RelatedGo.SetActive(true);
    }

    protected override void OnDisabled()
    {
        if (RelatedGo is { IsAlive: true })
            RelatedGo.SetActive(false);
    }
}
