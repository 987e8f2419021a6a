/*
 * Checks the SH-60B model that Sh60bModel builds from code: its named children, real dimensions,
 * layers, pivots and cockpit. Each test makes an empty SceneObject under a HeadlessHost, has the
 * model built into it, mostly steps a frame, then measures meshes or looks children up by name.
 * The measurements share one frame: origin on the ground below the mast, +Z to the nose, +X to
 * starboard, Y up. One test changes the global quality level and has to restore it.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Shared.Names;
using static Vantorix.Game.Tests.Art.ArtTestSupport;

namespace Vantorix.Game.Tests.Art;

public class Sh60bModelTests
{
    [Theory]
    [InlineData("MainRotor")]
    [InlineData("TailRotor")]
    [InlineData("GearFront")]
    [InlineData("GearLeftRear")]
    [InlineData("GearRightRear")]
    [InlineData("centerofmass")]
    [InlineData("MachineGun")]
    [InlineData("AircraftMissiles")]
    [InlineData("AircraftFlares")]
    [InlineData("FuseCollider")]
    [InlineData("Wheels")]
    [InlineData("WheelFront")]
    [InlineData("WheelLeft")]
    [InlineData("WheelRight")]
    [InlineData("RopePoint")]
    public void Build_MakesTheNamedChild(string name)
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("SH60B");
        Sh60bModel.Build(root);
        host.Step();

        // Finding the child is the whole check, so a renamed or missing child fails in the lookup.
        Named(root, name);
    }

    [Fact]
    public void Build_HasTheRealSize_WithTheGroundAtTheOrigin()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("SH60B");
        Sh60bModel.Build(root);
        host.Step();

        // Covers the whole model, rotors included, which is why the length here is 19.8 m while
        // the fuselage alone measures 15.3 m below.
        var b = MeshBounds(root);
        AssertNear(19.8f, b.Size.Z, 0.4f, "length with rotors");
        AssertNear(16.4f, b.Size.X, 0.3f, "rotor diameter");
        AssertNear(5.1f, b.Size.Y, 0.4f, "height");
        // The model's origin is its contact with the ground, so placing the root at ground height
        // stands the helicopter on its wheels.
        AssertNear(0f, b.Min.Y, 0.02f, "lowest point (the wheels on the ground)");
        var fuselage = Named(root, "Fuselage").GetComponent<MeshRenderer>()!.Bounds;
        AssertNear(15.3f, fuselage.Size.Z, 0.4f, "fuselage length");
    }

    [Fact]
    public void AtTheLowDetailLevel_TheFuselageIsThePlainForm_WithHalfTheTrianglesAndTheSameOutline()
    {
        using var host = new HeadlessHost();
        // The level is static and would carry over into later tests, so it is kept here and put
        // back in the finally block, even when an assertion fails. The assembly runs its tests one
        // at a time, so no other test sees the changed value.
        var keep = Vantorix.Game.Shared.QualitySet.GlobalLevel;
        // The level is set before Build, since the form of the fuselage is chosen while building.
        // Each call makes a new root, so the two helicopters stay apart although they share the
        // host.
        Mesh FuselageAt(int level)
        {
            Vantorix.Game.Shared.QualitySet.GlobalLevel = level;
            var root = new SceneObject("SH60B");
            Sh60bModel.Build(root);
            host.Step();
            return Named(root, "Fuselage").GetComponent<MeshFilter>()!.SharedMesh!;
        }
        try
        {
            var full = FuselageAt(3);
            var plain = FuselageAt(0);

            // Integer arithmetic sets the limit at 55% of the full mesh, rounded down: 999 entries
            // allow 549. The lower bound of 1 rules out an empty mesh.
            Assert.InRange(plain.Triangles.Length, 1, full.Triangles.Length * 55 / 100);
            // Both corners of the bounding box may move by less than 0.35 m, so switching level
            // does not visibly change the helicopter's size.
            Assert.True(Vector3.Distance(full.Bounds.Min, plain.Bounds.Min) < 0.35f && Vector3.Distance(full.Bounds.Max, plain.Bounds.Max) < 0.35f,
                $"full {full.Bounds.Min}..{full.Bounds.Max}, plain {plain.Bounds.Min}..{plain.Bounds.Max}");
        }
        finally
        {
            Vantorix.Game.Shared.QualitySet.GlobalLevel = keep;
        }
    }

    [Fact]
    public void Build_PutsEveryObjectOnTheHelicopterLayer()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("SH60B");
        Sh60bModel.Build(root);

        // What is drawn is on the helicopter's layer; the shadow's silhouette stand-ins are off, on their own.
        Assert.All(root.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(r.Enabled ? 8 : Layers.HelicopterSilhouette, r.SceneObject.Layer));
        // Exactly six renderers are switched off, and each counted one must carry the name ending.
        // Adding or removing a silhouette part means changing this number.
        Assert.Equal(6, root.GetComponentsInChildren<MeshRenderer>().Count(r => !r.Enabled && r.SceneObject.Name.EndsWith("Silhouette", StringComparison.Ordinal)));
        // Checked by name because the check above reaches only objects with a renderer.
        Assert.Equal(8, Named(root, "FuseCollider").Layer);
    }

    [Fact]
    public void Rotors_PivotAtTheirHubs_AndTheMainRotorTurnsInTheHorizontalPlane()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("SH60B");
        Sh60bModel.Build(root);
        host.Step();

        var main = Named(root, "MainRotor");
        AssertNear(0f, main.Transform.Position.X, 0.01f, "mast x");
        AssertNear(Sh60bModel.MainRotorHeight, main.Transform.Position.Y, 0.01f, "hub height");
        // These are the mesh's own bounds, free of the object's position and rotation, so they
        // show how the blades lie about the pivot.
        var disc = main.GetComponent<MeshFilter>()!.SharedMesh!.Bounds;
        // The span is twice the radius. A mesh that is thin in Y and wide in X turns flat when the
        // object spins about its local Y.
        AssertNear(2f * Sh60bModel.MainRotorRadius, disc.Size.X, 0.05f, "blade span");
        Assert.True(disc.Size.Y < 0.8f, "the blades lie flat about local Y");

        var tail = Named(root, "TailRotor").GetComponent<MeshFilter>()!.SharedMesh!.Bounds;
        // Thin in X, so this rotor spins about its local X axis, unlike the main rotor.
        Assert.True(tail.Size.X < 0.6f, "the tail rotor blades lie in its local YZ plane");
        AssertNear(2f * Sh60bModel.TailRotorRadius, tail.Size.Y, 0.3f, "tail rotor diameter");
        Assert.True(Named(root, "TailRotor").Transform.Position.Z < -9.5f, "the tail rotor is at the end of the boom");
    }

    [Fact]
    public void WheelPoints_SitOnTheGround_AndTheGearLegsHangFromAbove()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("SH60B");
        Sh60bModel.Build(root);
        host.Step();

        var front = WorldPosition(root, "WheelFront");
        var left = WorldPosition(root, "WheelLeft");
        var right = WorldPosition(root, "WheelRight");
        Assert.True(front.Z > 2f && left.Z < 0f && right.Z < 0f, "nose wheel ahead, main wheels behind the mast");
        Assert.True(left.X < -1f && right.X > 1f, "main wheels port and starboard");
        // A wheel centre exactly one radius above the origin puts the bottom of the tyre at 0:
        // with a radius of 0.3 the centre is at 0.3.
        AssertNear(Sh60bModel.FrontWheelRadius, front.Y, 0.001f, "nose wheel centre");
        AssertNear(Sh60bModel.RearWheelRadius, left.Y, 0.001f, "main wheel centre");
        foreach (var leg in new[] { "GearFront", "GearLeftRear", "GearRightRear" })
        {
            var o = Named(root, leg);
            // The leg's pivot must be up at the fuselage, so that turning the object swings the
            // leg about its hinge and not about the wheel.
            Assert.True(o.Transform.Position.Y > 0.5f, $"{leg} hinges at the fuselage");
            // These are the renderer's world bounds, so the leg's position counts, and its lowest
            // point must come down to the ground.
            Assert.True(o.GetComponent<MeshRenderer>()!.Bounds.Min.Y < 0.01f, $"{leg} reaches the ground");
        }
    }

    [Fact]
    public void FuseCollider_BoxesTheFuselage_AndTheNamedPointsLieInsideTheAircraft()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("SH60B");
        Sh60bModel.Build(root);
        host.Step();

        var box = Named(root, "FuseCollider").GetComponent<BoxCollider>();
        Assert.NotNull(box);
        // The box is much shorter than the 15.3 m fuselage: it covers the cabin and leaves the
        // tail boom out.
        Assert.InRange(box.Size.Z, 9f, 11f);
        Assert.InRange(box.Size.X, 2f, 2.8f);
        var hull = new Vantorix.Engine.Core.Bounds(Vector3.Zero, new Vector3(5f, 6f, 22f)).Encapsulate(Vector3.Zero);
        // A loose fit: it catches a point left far outside the aircraft, not one that is slightly
        // misplaced.
        foreach (var name in new[] { "centerofmass", "MachineGun", "AircraftMissiles", "AircraftFlares", "RopePoint" })
            Assert.True(hull.Contains(WorldPosition(root, name)), $"{name} lies within the aircraft");
        Assert.True(WorldPosition(root, "RopePoint").X > 1f, "the hoist is at the starboard door");
    }

    [Fact]
    public void BuildShadow_MakesAFlatQuad_AndBuildCockpit_TheGlassTheLevelLooksUp()
    {
        using var host = new HeadlessHost();
        var shadow = new SceneObject("Shadow");
        Sh60bModel.BuildShadow(shadow);
        var cockpit = new SceneObject("Cockpit");
        Sh60bModel.BuildCockpit(cockpit);
        host.Step();

        // The size is compared with ShadowSize, the model's published width, so the mesh and the
        // constant must change together.
        var blob = MeshBounds(shadow);
        AssertNear(Sh60bModel.ShadowSize, blob.Size.X, 0.01f, "shadow width");
        Assert.True(blob.Size.Y < 0.01f, "the shadow is flat");
        // The names of the panes are a contract with the level, which finds them by these strings.
        Named(cockpit, "glassfront");
        Named(cockpit, "glasscanopy");
        Named(cockpit, "CockpitShell");
        Assert.InRange(MeshBounds(cockpit).Size.X, 1.8f, 3f);
    }

    [Theory]
    [InlineData("Panels")]
    [InlineData("Instruments")]
    [InlineData("Displays")]
    public void BuildCockpit_PaintsPanelsDialsAndDisplaysWithTextures(string name)
    {
        using var host = new HeadlessHost();
        var cockpit = new SceneObject("Cockpit");
        Sh60bModel.BuildCockpit(cockpit);
        host.Step();

        var renderer = Named(cockpit, name).GetComponent<MeshRenderer>();
        Assert.NotNull(renderer);
        // The conditional access turns a missing material into null, so it fails this assertion
        // just as a missing texture does.
        Assert.NotNull(renderer!.SharedMaterial?.MainTexture);
    }

    [Fact]
    public void BuildCockpit_TheAttitudeBallsStayLevel_WhenTheHelicopterBanks()
    {
        using var host = new HeadlessHost();
        var cockpit = new SceneObject("Cockpit");
        Sh60bModel.BuildCockpit(cockpit);
        // Pitch 10, heading 30, bank 25. The tilt is set before the steps because the balls
        // correct themselves while the host runs.
        cockpit.Transform.EulerAngles = new Vector3(10f, 30f, 25f);
        host.Step();
        host.Step();

        var balls = cockpit.GetComponentsInChildren<Vantorix.Game.Aircraft.Effects.ArtificialHorizont>();
        Assert.Equal(2, balls.Length);
        foreach (var ball in balls)
        {
            var e = ball.Transform.EulerAngles;
            // Only pitch and bank must return to zero; the heading in Y is left unchecked, as a
            // ball may turn with the helicopter.
            Assert.True(MathF.Abs(e.X) < 0.5f && MathF.Abs(e.Z) < 0.5f, $"ball tilted {e}");
        }
    }
}
