using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Environment;

/// <summary>A shadow distance that widens near the carrier, checked on a timer that slows with distance.</summary>
public class ShadowsQualityCameraCarrier : ShadowsQualityCamera
{
    public float CarrierDistance = 400f;
    public float OnCarrierShadowDistance = 400f;
    public float currentValue;

    /// <summary>Delay before the last scheduled check, seconds (tests).</summary>
    internal float LastDelay { get; private set; }

    protected override void Setup()
    {
        currentValue = OnCarrierShadowDistance;
        // One check chain: a second one scheduled at start-up would only double the work.
        checkCarrierDistance();
    }

    public void checkCarrierDistance()
    {
        var delay = 1f;
        if (LevelBase.ActiveLevel?.ActiveCarrier is { IsAlive: true } carrier)
        {
            var d = Vector3.Distance(Transform.Position, carrier.Transform.Position);
            currentValue = d < CarrierDistance ? OnCarrierShadowDistance : value;
            delay = MathF.Max(1f, d / 200f);
        }
        LastDelay = delay;
        Invoke(nameof(checkCarrierDistance), delay);
    }

    public override void PreCull() => RenderSettings.ShadowDistance = currentValue;
}
