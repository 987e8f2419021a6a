/*
 * Casts rays straight down on the built scene and the carrier and checks the name and height of
 * what they strike. Both matter, because a landing is told by the surface's name. Each test builds
 * its model in a headless host of its own and runs one step before casting.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;
using static Vantorix.Game.Tests.Art.ArtTestSupport;

namespace Vantorix.Game.Tests.Art;

/// <summary>The surfaces the helicopter meets, found by the rays the game casts (layer 15 for the ground).</summary>
public class ArtCollisionTests
{
    private const int GroundMask = 1 << Scene1World.GroundLayer;

    /// <summary>
    /// Starts at 10,000 and reaches down to -10,000, and returns the first thing struck. A miss
    /// fails with the coordinates, so callers never get an empty result.
    /// </summary>
    private static (string Name, float Height) CastDown(float x, float z, int mask = Physics.AllLayers)
    {
        Assert.True(Physics.Raycast(new Vector3(x, 10000f, z), -Vector3.UnitY, out var hit, 20000f, mask), $"nothing under ({x}, {z})");
        return (hit.SceneObject.Name, hit.Point.Y);
    }

    [Fact]
    public void GroundRays_MeetTheRunwayThePadsAndTheTerrain_OnLayer15()
    {
        using var host = new HeadlessHost();
        Scene1World.Build(new SceneObject("scene1"));
        host.Step();

        // The point lies 300 along Z from the airbase's origin, and the runway's surface is
        // expected 0.15 above the base height.
        var runway = CastDown(Scene1World.AirbaseX, Scene1World.AirbaseZ + 300f, GroundMask);
        Assert.Equal("street", runway.Name);
        AssertNear(Scene1World.AirbaseY + 0.15f, runway.Height, 0.01f, "runway surface");
        // Runway and pad share the name "street", so the height is what separates them here.
        var pad = CastDown(Scene1World.Lnd1X + 5f, Scene1World.Lnd1Z - 5f, GroundMask);
        Assert.Equal("street", pad.Name);
        AssertNear(Scene1World.Lnd1Y + 0.25f, pad.Height, 0.01f, "pad surface");
        var hill = CastDown(1000f, -1000f, GroundMask);
        Assert.Equal("terrain", hill.Name);
        // The terrain is measured against the height function with 2 m of slack, where the built
        // surfaces get 1 cm.
        AssertNear(Scene1World.GroundHeight(1000f, -1000f), hill.Height, 2f, "terrain surface");
        // A point on the crest a little off its centre line (local x 24, z −3.5).
        var crest = CastDown(Scene1World.DamX + 20f, Scene1World.DamZ - 15f, GroundMask);
        Assert.Equal("terrain_dam", crest.Name);
        AssertNear(Scene1World.DamCrest, crest.Height, 0.01f, "dam crest");
    }

    [Fact]
    public void WaterRays_MeetTheSeaAndTheLakeAtTheirSurfaces()
    {
        using var host = new HeadlessHost();
        Scene1World.Build(new SceneObject("scene1"));
        host.Step();

        // Only the water layer is asked, so ground or objects on other layers cannot answer in its
        // place.
        var sea = CastDown(-10000f, 0f, 1 << Scene1World.WaterLayer);
        Assert.Equal("Ocean", sea.Name);
        AssertNear(Scene1World.SeaLevel, sea.Height, 0.01f, "sea surface");
        var lake = CastDown(5300f, 5100f, 1 << Scene1World.WaterLayer);
        Assert.Equal("Lake", lake.Name);
        AssertNear(Scene1World.LakeLevel, lake.Height, 0.01f, "lake surface");
    }

    [Fact]
    public void CarrierDeckRays_MeetPonteAtTheDeckHeight_AlongTheAxialAndTheAngledDeck()
    {
        using var host = new HeadlessHost();
        CarrierModel.Build(new SceneObject("Carrier"));
        host.Step();

        // One point on the axial deck and two on the angled one, the last with an offset of -10.
        // These rays use all layers, so anything else they struck above the deck would fail the
        // name check.
        foreach (var p in new[] { new Vector3(10f, 0f, 100f), CarrierModel.AngledDeckPoint(60f), CarrierModel.AngledDeckPoint(200f, -10f) })
        {
            var deck = CastDown(p.X, p.Z);
            Assert.Equal("ponte", deck.Name);
            AssertNear(CarrierModel.DeckHeight, deck.Height, 0.01f, $"deck at ({p.X}, {p.Z})");
        }
    }
}
