/*
 * Checks the carrier model against what the game relies on: child names, deck height, the order of
 * the wires, the direction of the landing light and the switch between detailed and plain parked
 * jets. Every test builds a fresh carrier through BuildCarrier at the world origin, so world
 * positions can be compared directly with the model's own constants. The jets test alone moves the
 * carrier afterwards.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using static Vantorix.Game.Tests.Art.ArtTestSupport;

namespace Vantorix.Game.Tests.Art;

public class CarrierModelTests
{
    /// <summary>
    /// Takes the host so that one exists before any object is made, and runs a step before handing
    /// the carrier over.
    /// </summary>
    private static SceneObject BuildCarrier(HeadlessHost host)
    {
        var root = new SceneObject("Carrier");
        CarrierModel.Build(root);
        host.Step();
        return root;
    }

    [Fact]
    public void TheParkedJets_AreDrawnWholeNearTheCamera_AndPlainerFarOff_WhereverTheCarrierHasSailed()
    {
        using var host = new HeadlessHost();
        // The tagged camera is the viewpoint from which the jets' distance is judged, and it is in
        // place before the carrier is built.
        var eye = new SceneObject("Main Camera") { Tag = "MainCamera" };
        eye.AddComponent<Camera>();
        var carrier = BuildCarrier(host);
        var parked = Named(carrier, "Aircrafts");
        var whole = Named(parked, "ParkedJets").GetComponent<MeshRenderer>()!;
        var plain = Named(parked, "ParkedJetsFar").GetComponent<MeshRenderer>()!;
        // The far mesh must have less than a third of the whole one's triangles, or the switch
        // would save little.
        Assert.True(plain.GetComponent<MeshFilter>()!.SharedMesh!.Triangles.Length * 3 < whole.GetComponent<MeshFilter>()!.SharedMesh!.Triangles.Length);

        // Moved only after building, so a range measured from the place where the jets were built
        // would choose wrongly.
        carrier.Transform.Position = new Vector3(5000f, 0f, 5000f);
        foreach (var (distance, near) in new[] { (CarrierModel.JetRange * 0.5f, true), (CarrierModel.JetRange + 500f, false) })
        {
            // The camera also stands 100 m up, so the true distance is slightly more than the one
            // listed; half the range and 500 m beyond it leave room for that.
            eye.Transform.Position = carrier.Transform.Position + new Vector3(0f, 100f, -distance);
            host.Step();
            // Exactly one of the two meshes shows at a time, so the jets are neither doubled nor
            // missing.
            Assert.Equal(near, whole.Enabled);
            Assert.Equal(!near, plain.Enabled);
        }
    }

    [Theory]
    [InlineData("Hull")]
    [InlineData("CAR")]
    [InlineData("ponte")]
    [InlineData("over_ponte")]
    [InlineData("Wire1")]
    [InlineData("Wire2")]
    [InlineData("Wire3")]
    [InlineData("Wire4")]
    [InlineData("cavo1")]
    [InlineData("cavo4")]
    [InlineData("Iflols")]
    [InlineData("Meatball")]
    [InlineData("Alarm")]
    [InlineData("Aircrafts")]
    [InlineData("Island")]
    public void Build_MakesTheNamedChild(string name)
    {
        using var host = new HeadlessHost();
        Named(BuildCarrier(host), name);
    }

    [Fact]
    public void Carrier_IsAbout330MetresLong_WithItsDeckAtTheDeckHeight()
    {
        using var host = new HeadlessHost();
        var root = BuildCarrier(host);

        var b = MeshBounds(root);
        AssertNear(CarrierModel.Length, b.Size.Z, 8f, "length");
        Assert.InRange(b.Size.X, 70f, 95f);
        Assert.True(b.Min.Y < -9f, "the keel lies below the waterline");
        var deck = Named(root, "ponte").GetComponents<BoxCollider>();
        Assert.NotEmpty(deck);
        // A box's top is its centre plus half its height. Both are in the collider's own space, so
        // the sum is the deck height only while "ponte" itself sits unraised and unscaled.
        Assert.All(deck, c => AssertNear(CarrierModel.DeckHeight, c.Center.Y + c.Size.Y * 0.5f, 0.001f, "deck collider top"));
    }

    [Fact]
    public void DeckColliders_AreChildrenOfCar_WhichSitsUnturnedAtTheHullOrigin()
    {
        using var host = new HeadlessHost();
        var root = BuildCarrier(host);

        var car = Named(root, "CAR");
        // With no offset and no turn of its own, positions under "CAR" read the same as positions
        // under "Hull".
        Assert.Equal(Vector3.Zero, car.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, car.Transform.LocalRotation);
        Assert.Equal("Hull", car.Transform.Parent!.SceneObject.Name);
        var decks = car.Transform.Children.Where(c => c.SceneObject.Name == "ponte").ToList();
        // Two objects share the name "ponte", so a lookup by name alone returns just one of them.
        Assert.Equal(2, decks.Count);
        Assert.All(car.Transform.Children.Where(c => c.SceneObject.Name == "over_ponte"),
            z => Assert.True(z.SceneObject.GetComponent<BoxCollider>()!.IsTrigger));
    }

    [Fact]
    public void Wires_LieAcrossTheLandingArea_InOrderFromTheStern()
    {
        using var host = new HeadlessHost();
        var root = BuildCarrier(host);

        // The lowest possible value lets the first wire pass; each later one must then lie further
        // forward than the one before.
        var z = float.MinValue;
        for (var n = 1; n <= 4; n++)
        {
            var wire = Named(root, "Wire" + n).Transform;
            Assert.True(wire.Position.Z > z, "each wire lies further forward than the one before");
            Assert.True(wire.Position.Z < -60f, "the wires are in the aft landing area");
            z = wire.Position.Z;
            // The span is measured between the wire's two end markers, so it holds for wires lying
            // at an angle to the hull.
            var span = Vector3.Distance(wire.Find("WireEndA")!.Position, wire.Find("WireEndB")!.Position);
            Assert.InRange(span, 25f, 40f);
            AssertNear(CarrierModel.DeckHeight, wire.Position.Y, 0.3f, "wire height");
        }
    }

    [Fact]
    public void Iflols_FacesAlongTheLandingDirection_BesideTheLandingArea()
    {
        using var host = new HeadlessHost();
        var root = BuildCarrier(host);

        var light = Named(root, "Iflols").Transform;
        // The landing direction is the unit vector between two points along the angled deck. A dot
        // product above 0.999 allows the light to be off by about 2.5 degrees.
        var landing = Vector3.Normalize(CarrierModel.AngledDeckPoint(100f) - CarrierModel.AngledDeckPoint(0f));
        Assert.True(Vector3.Dot(light.Forward, landing) > 0.999f);
        Assert.True(light.Position.X < -25f, "the light stands on the port edge");
    }
}
