/*
 * Builds a straight railway with a running train, places the helicopter just above the landing
 * wagon at the train's own speed and lets it settle. The landing must be recognised by the deck's
 * name, and the helicopter must become a child of the deck so that it is carried along. The train
 * has to be built and running before the deck is looked up and the helicopter spawned over it.
 */
using System.Numerics;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;

using static Vantorix.Game.Tests.Art.ArtTestSupport;

namespace Vantorix.Game.Tests.Aircraft;

/// <summary>The SH-60B set down on the deck of a train's landing wagon while the train runs.</summary>
public sealed class TrainDeckLandingTests : FlightHarness
{
    [Fact]
    public void ADescentOntoTheRunningTrainsDeck_LandsOnItAndRidesAlong()
    {
        // The track runs along Z only, so progress can be read from that one coordinate.
        var track = new RailTrack([new Vector2(0f, -3000f), new Vector2(0f, 3000f)], 900f, (_, _) => 0f, []);
        var railway = new Railway("Railway", track);
        var train = new Train("Train", railway, 1200f, [TrainCarKind.Boxcar, TrainCarKind.LandingFlat]) { Speed = 13f, DeckName = TargetNames.LND1 };
        var site = new WorldSite(new SceneObject("World"), new TerrainRecipe { HalfSize = 4000f, Resolution = 33, Landform = (_, _) => -1f }, LowDetail: false);
        train.Build(site);
        train.BuildForLevel(site);
        FlatGround();
        Host.Step();
        var deck = SceneObject.Find(TargetNames.LND1)!;
        Fly(0.5f, 0);
        Host.RunSeconds(2f);
        // Just over the middle of the deck, moving with the train.
        Spawn(deck.Transform.Position + new Vector3(0f, 1.8f, 2f));
        // The flight speed and the body's velocity both get the train's 13, so the helicopter
        // starts without drifting along the deck.
        Heli.Velocita = 13f;
        Heli.Body!.Velocity = new Vector3(0f, 0f, 13f);
        InertLevel();

        Fly(0.5f, 250);

        Assert.True(Heli.Stato == eAereoState.LANCIOPRONTO, $"{Heli.Stato} on \"{Heli.AtterratoIn}\" at {Heli.Transform.Position}, the deck at {deck.Transform.Position}");
        Assert.Equal(TargetNames.LND1, Heli.AtterratoIn);
        Assert.Same(deck.Transform, Heli.Transform.Parent);
        var before = Heli.Transform.Position;
        var deckBefore = deck.Transform.Position;
        Fly(0.2f, 50);
        var moved = deck.Transform.Position.Z - deckBefore.Z;
        // Shows that the deck really moved; otherwise the comparison below would also hold with
        // both standing still.
        Assert.True(moved > 6f, $"the train runs on: {moved} m");
        AssertNear(moved, Heli.Transform.Position.Z - before.Z, 0.5f, "the helicopter rides along with the train");
    }
}
