using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Aircraft;

/// <summary>One light of a chain that flashes one after another; a chain whose last light points back to the first repeats.</summary>
public class LightSequence : Component
{
    /// <summary>Starts the chain when enabled.</summary>
    public bool First;
    /// <summary>Seconds on.</summary>
    public float LightTime = 0.1f;
    /// <summary>Seconds before switching on.</summary>
    public float LightDelay = 0.05f;
    public LightSequence? NextLight;

    /// <summary>The light is on.</summary>
    public bool IsOn { get; private set; }

    protected override void OnEnabled()
    {
        if (First)
        {
            // A re-enabled first light must not start a second chain beside the one still running.
            CancelInvoke(nameof(LightOn));
            Invoke(nameof(LightOn), LightDelay);
        }
    }

    /// <summary>Switches on after <see cref="LightDelay"/>.</summary>
    public void StartLight() => Invoke(nameof(LightOn), LightDelay);

    public void LightOn()
    {
        SetLit(true);
        Invoke(nameof(LightOff), LightTime);
    }

    public void LightOff()
    {
        SetLit(false);
        NextLight?.StartLight();
    }

    private void SetLit(bool on)
    {
        IsOn = on;
        foreach (var r in GetComponents<Renderer>())
            r.Enabled = on;
        foreach (var l in GetComponents<Light>())
            l.Enabled = on;
    }
}
