using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>
/// Base of the readouts that refresh on a repeating game-time timer instead of every frame: the first
/// refresh comes on the next timer pass after enabling, then every <see cref="updateEvery"/> seconds.
/// </summary>
public class GUI_UpdateEvery : Component
{
    /// <summary>Below this a template's interval would spin the scheduler; one frame is the floor.</summary>
    public const float ShortestInterval = 1f / 60f;

    /// <summary>Seconds of game time between refreshes (default 0.2).</summary>
    public float updateEvery = 0.2f;

    protected override void OnEnabled() => StartUpdating();

    protected override void OnDisabled() => StopUpdating();

    public virtual void StartUpdating()
    {
        CancelInvoke(nameof(UpdateEvery));
        InvokeRepeating(nameof(UpdateEvery), 0f, MathF.Max(updateEvery, ShortestInterval));
    }

    public virtual void StopUpdating() => CancelInvoke(nameof(UpdateEvery));

    /// <summary>The periodic refresh; empty in the base.</summary>
    public virtual void UpdateEvery()
    {
    }
}
