/*
 * Tests one engine's states and gauges, then the manager that combines several engines. The
 * constructor builds an engine with fire and smoke children and a fan, and runs one frame. The
 * tests flip the switches and call Advance through Settle until the readings stop moving, because
 * rotation, temperature and pressure approach their targets over time.
 */
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;
using AircraftEngine = Vantorix.Game.Aircraft.Engine;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class EngineTests : SceneTest
{
    private readonly AircraftEngine _engine;

    public EngineTests()
    {
        var o = new SceneObject("Engine1");
        // The fire and smoke objects are attached by name and switched off before the engine
        // component is added, so it starts with both in place and dark.
        new SceneObject("Engine_Fire").Transform.SetParent(o.Transform, false);
        new SceneObject("Engine_Smoke").Transform.SetParent(o.Transform, false);
        o.FindChild("Engine_Fire")!.SetActive(false);
        o.FindChild("Engine_Smoke")!.SetActive(false);
        _engine = o.AddComponent<AircraftEngine>();
        _engine.fan = new SceneObject("Fan").Transform;
        Host.Step();
    }

    /// <summary>
    /// Simulates 60 s by calling Advance directly, without running scene frames.
    /// </summary>
    private void Settle()
    {
        for (var k = 0; k < 3000; k++)
            _engine.Advance(0.02f);
    }

    [Fact]
    public void ANewEngine_IdlesAtFifteenHundredWithItsNormalTemperature()
    {
        Settle();

        Assert.Equal(AircraftEngine.EngineState.Started, _engine.state);
        Assert.Equal(1500f, _engine.currentRotation, 0);
        Assert.Equal(0.18f, _engine.getCurrentPSI(), 3);
        // The factor is a share of 840: an idling engine at 120 reads about 0.143, and a burning
        // one reads 1.
        Assert.Equal(120f / 840f, _engine.getCurrentTempFactor(), 3);
    }

    [Fact]
    public void TheSwitches_ToggleFireAndSmoke()
    {
        // FireEngine is a toggle: the first call sets the engine on fire, the second returns it to
        // Started.
        _engine.FireEngine();
        Settle();
        Assert.Equal(AircraftEngine.EngineState.Fired, _engine.state);
        Assert.Equal(0f, _engine.efficency);
        Assert.Equal(0f, _engine.getCurrentPSI());
        Assert.Equal(1f, _engine.getCurrentTempFactor(), 2);
        Assert.Equal(0f, _engine.currentRotation, 0);

        _engine.FireEngine();
        Settle();
        Assert.Equal(AircraftEngine.EngineState.Started, _engine.state);
        // Pressure settles at 0.58 after a fire has been put out, not at the 0.18 of a new engine.
        Assert.Equal(0.58f, _engine.getCurrentPSI(), 3);

        _engine.BrokeEngine();
        Settle();
        Assert.Equal(AircraftEngine.EngineState.Inefficient, _engine.state);
        Assert.Equal(0.3f, _engine.efficency);
        Assert.Equal(480f, _engine.currentTemp, 0);

        _engine.FireEngine();
        Assert.Equal(AircraftEngine.EngineState.Fired, _engine.state);

        // Fire takes precedence: BrokeEngine does nothing while the engine burns, and putting the
        // fire out leads to Started, not back to Inefficient.
        _engine.BrokeEngine();
        Assert.Equal(AircraftEngine.EngineState.Fired, _engine.state);
        _engine.FireEngine();
        Assert.Equal(AircraftEngine.EngineState.Started, _engine.state);
    }

    [Fact]
    public void WithoutAFan_NothingChanges()
    {
        _engine.fan = null;
        // 50 is far from the idle temperature of 120, so a single update of one second would show.
        _engine.currentTemp = 50f;
        var rotation = _engine.currentRotation;

        _engine.Advance(1f);

        Assert.Equal(50f, _engine.currentTemp);
        Assert.Equal(rotation, _engine.currentRotation);
    }

    [Fact]
    public void TheManager_FindsItsEnginesInOrder_AndHasNoPowerWithAnEmptyTank()
    {
        var holder = new SceneObject("Engines");
        var a = new SceneObject("E1");
        a.Transform.SetParent(holder.Transform, false);
        a.AddComponent<AircraftEngine>().requestPower = 1f;
        var b = new SceneObject("E2");
        b.Transform.SetParent(holder.Transform, false);
        b.AddComponent<AircraftEngine>().balanceFactor = 2f;
        var aircraft = holder.AddComponent<AircraftBase>();
        var manager = holder.AddComponent<EnginesManager>();

        // No frame has run since the manager was added, so it must find its engines without one.
        // Index 2 is past the two engines and gives null instead of throwing.
        Assert.Same(a.GetComponent<AircraftEngine>(), manager[0]);
        Assert.Null(manager[2]);
        aircraft.FuelLeft = 100f;
        Assert.Equal(0.5f, manager.getPowerFactor().powerFactor, 3);
        aircraft.FuelLeft = 0f;
        // An empty tank brings both parts of the result to zero, although E1 still requests full
        // power.
        Assert.Equal(new EnginesManager.EnginePowerResult(0f, 0f), manager.getPowerFactor());
    }
}
