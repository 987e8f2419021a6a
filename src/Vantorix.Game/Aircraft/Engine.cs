using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Aircraft;

/// <summary>
/// One engine of the cockpit's engine model (it does not feed the flight model): a state, an efficiency,
/// a rotation easing toward its target and a temperature easing toward its state's level; turns a fan.
/// </summary>
public class Engine : Component
{
    public enum EngineState
    {
        Off = 0,
        Starting = 1,
        Started = 2,
        Inefficient = 3,
        Broken = 4,
        Fired = 5,
    }

    public const float maxPSI = 0.6f;
    public const float normalTemp = 120f;
    public const float limitTemp = 300f;

    public Transform? fan;
    public Vector3 axis = Vector3.UnitZ;
    public float balanceFactor;
    public float maxRPM = 5000f;
    public float minRPM = 1500f;
    public float currentTemp;
    public float[] EngineStateMultiplier = [0f, 0f, 1f, 1f, 0f, 0f];
    public float[] EngineMinRotationMultiplier = [0f, 0.2f, 1f, 1f, 0f, 0f];
    public float[] EngineTempMultiplier = [0f, 1f, 1f, 4f, 0f, 7f];
    public float[] EngineTempVelocity = [0.1f, 0.2f, 1f, 0.1f, 0.1f, 1f];
    public EngineState state = EngineState.Started;
    public SceneObject? FireEffect;
    public SceneObject? SmokeEffect;
    public float efficency = 1f;
    public float requestPower;
    public float currentRotation;

    private bool _fireOn;
    private bool _smokeOn;

    protected override void Setup()
    {
        FireEffect = SceneObject.FindChild(ObjectNames.EngineFire);
        SmokeEffect = SceneObject.FindChild(ObjectNames.EngineSmoke);
        _fireOn = FireEffect?.ActiveSelf ?? false;
        _smokeOn = SmokeEffect?.ActiveSelf ?? false;
    }

    protected override void StartUp() => currentRotation = minRPM;

    protected override void Frame() => Advance(Time.DeltaTime);

    /// <summary>One update of temperature, rotation and fan by <paramref name="dt"/> seconds (nothing without a fan).</summary>
    public void Advance(float dt)
    {
        if (fan is null)
            return;
        var s = (int)state;
        currentTemp = FlightMath.Lerp(currentTemp, EngineTempMultiplier[s] * normalTemp, dt * FlightMath.Lerp(EngineTempMultiplier[s], 1f, efficency));
        currentRotation = FlightMath.Lerp(currentRotation, requestPower * EngineStateMultiplier[s] * maxRPM + minRPM * EngineMinRotationMultiplier[s], dt);
        fan.Rotate(axis * dt * currentRotation * 60f);
    }

    /// <summary>The engine switch: toggles the fire.</summary>
    public void FireEngine()
    {
        _fireOn = !_fireOn;
        FireEffect?.SetActive(_fireOn);
        efficency = 0f;
        state = DerivedState();
    }

    /// <summary>The fuel switch: toggles the smoke.</summary>
    public void BrokeEngine()
    {
        _smokeOn = !_smokeOn;
        SmokeEffect?.SetActive(_smokeOn);
        efficency = _smokeOn ? 0.3f : 1f;
        state = DerivedState();
    }

    // The state follows both effects, so switching one off does not forget the other.
    private EngineState DerivedState() => _fireOn ? EngineState.Fired : _smokeOn ? EngineState.Inefficient : EngineState.Started;

    public bool FireOn => _fireOn;

    public bool SmokeOn => _smokeOn;

    public float getCurrentPSI() =>
        (FlightMath.Clamp01(maxRPM != 0f ? currentRotation / maxRPM : 0f) * maxPSI + (1f - efficency) * 0.4f) * EngineStateMultiplier[(int)state];

    public float getTempScale() => EngineTempMultiplier[(int)EngineState.Fired] * normalTemp;

    public float getCurrentTempFactor() => getTempScale() != 0f ? currentTemp / getTempScale() : 0f;

    public float getCurrenOil() => efficency;

    public float getResultPower() => requestPower * efficency * EngineStateMultiplier[(int)state];
}
