/*
 * Gathers the engines below its object once, at Setup, then sets their requested power together
 * and sums up their results.
 */
using Vantorix.Engine.Core;

namespace Vantorix.Game.Aircraft;

/// <summary>Collects the engines under it; the instruments address them by index.</summary>
public class EnginesManager : Component
{
    public record struct EnginePowerResult(float powerFactor, float powerBalance);

    public List<Engine> engines = [];

    protected override void Setup() => engines = [.. SceneObject.GetComponentsInChildren<Engine>(true)];

    public Engine? this[int key] => key >= 0 && key < engines.Count ? engines[key] : null;

    public EnginePowerResult getPowerFactor()
    {
        var aircraft = LevelBase.ActiveLevel?.ActiveAircraft ?? SceneObject.GetComponentInParent<AircraftBase>();
        // The count check also guards the division below; with no aircraft found, the fuel test
        // does not match and power is still computed.
        if (engines.Count == 0 || aircraft is { FuelLeft: <= 0f })
            return new EnginePowerResult(0f, 0f);
        var sum = 0f;
        var balance = 0f;
        foreach (var e in engines)
        {
            var p = e.getResultPower();
            sum += p;
            balance += p * e.balanceFactor;
        }
        // Power is averaged, balance summed: results 1 and 0 with factors -1 and 1 give 0.5 and
        // -1.
        return new EnginePowerResult(sum / engines.Count, balance);
    }

    public float getAveragePowerRequested() => engines.Count == 0 ? 0f : engines.Average(e => e.requestPower);

    public void setAveragePowerRequested(float requestPower)
    {
        foreach (var e in engines)
            e.requestPower = requestPower;
    }
}
