/*
 * Flies the Land skill to touchdown on a fixed mark and on a moving deck. Run steps the skill
 * until it ends or time is up; for the deck, its callback also moves the ship, and Land has to
 * work out the speed from the point alone.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;
using Vantorix.Pilot.Tests.Bench;
using Vantorix.Pilot.Tests.Flying.Skills;

namespace Vantorix.Pilot.Tests.Flying;

public sealed class LandTests : IDisposable
{
    private readonly FlightBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(6f, 0.2f)]
    public void Landing_OnAPad_SetsDownOnItsMark(float wind, float gusts)
    {
        _bench.FlatGround();
        _bench.Spawn(new Vector3(300f, 60f, -200f), heading: 270f);
        _bench.Wind(wind, 45f, gusts);
        var mark = new Vector3(0f, 0f, 0f);
        // Below 6 m the skill sinks only while within this 1 m of the mark.
        var land = new Land(mark) { Precision = 1f };

        var state = _bench.Run(land, 90f);

        Assert.Equal(SkillState.Done, state);
        Assert.False(_bench.Gauges.Wrecked);
        Assert.InRange(Vector2.Distance(Gauges.Flat(_bench.Gauges.Position), Gauges.Flat(mark)), 0f, 1.5f);
    }

    /// <summary>A deck (the surface the gear takes for a ship's) carried along by the test at a steady speed: a ship or a train.</summary>
    [Theory]
    [InlineData(8f, 0f)]
    [InlineData(20f, 0f)]
    [InlineData(10f, 8f)]
    public void Landing_OnAMovingDeck_SetsDownOnItAndRidesWithIt(float speed, float wind)
    {
        _bench.FlatGround(-30f);
        var ship = new SceneObject("Ship");
        ship.Transform.Position = new Vector3(0f, 0f, 0f);
        var deck = new SceneObject(SurfaceNames.Deck) { Layer = 15 };
        deck.Transform.SetParent(ship.Transform, false);
        var box = deck.AddComponent<BoxCollider>();
        box.Size = new Vector3(30f, 2f, 120f);
        // Centred 1 m down, the 2 m thick box has its top at the ship's own height, 30 m above the
        // ground.
        box.Center = new Vector3(0f, -1f, 0f);
        var body = deck.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        _bench.Spawn(new Vector3(-150f, 50f, -400f), heading: 0f);
        _bench.Wind(wind, 120f, wind > 0f ? 0.2f : 0f);
        // Read anew at each call, so the point travels with the ship, 30 m inside the deck's rear
        // end.
        var land = Land.On(() => ship.Transform.Position + new Vector3(0f, 0f, -30f));
        land.Precision = 4f;
        land.Braking = 5f;

        var state = _bench.Run(land, 150f, () => ship.Transform.Position += new Vector3(0f, 0f, speed * FlightBench.Step));

        Assert.Equal(SkillState.Done, state);
        Assert.False(_bench.Gauges.Wrecked);
        // Done would also come from standing still on plain ground, so the deck state is checked
        // separately.
        Assert.Equal(Vantorix.Game.Shared.eAereoState.APPONTATO, _bench.Gauges.State);
        // No skill acts now. At 20 m/s the deck moves 60 m in these 3 s, so a helicopter left
        // behind near the point would end about 90 m back, outside the range below.
        _bench.Fly(3f, () => ship.Transform.Position += new Vector3(0f, 0f, speed * FlightBench.Step));
        var onDeck = _bench.Gauges.Position - ship.Transform.Position;
        Assert.InRange(MathF.Abs(onDeck.X), 0f, 15f);
        Assert.InRange(onDeck.Z, -60f, 60f);
    }
}
