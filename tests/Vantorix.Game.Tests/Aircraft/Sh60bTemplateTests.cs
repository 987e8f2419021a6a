/*
 * Guards the contract between the SH-60B template and the aircraft code, which reaches parts by
 * child name, component, layer and animation event. Each test starts from a helicopter spawned at
 * 100 m and inspects the built object, and most need no flight at all. The camera and shadow tests
 * go further: they compare layers with culling masks and count the draws a recording renderer saw.
 * A renamed child, a shared sound source or a part on the wrong layer shows up here.
 */
using System.Numerics;
using Vantorix.Content.Environment;
using Vantorix.Content.Templates.Aircrafts;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Rendering.Backend;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Combat;
using Vantorix.Game.Environment;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;
using EngineAnimation = Vantorix.Engine.Animation.Animation;

namespace Vantorix.Game.Tests.Aircraft;

/// <summary>The names and parts the aircraft code looks up, present on the SH-60B template.</summary>
public sealed class Sh60bTemplateTests : FlightHarness
{
    public Sh60bTemplateTests() => Spawn(new Vector3(0f, 100f, 0f));

    [Theory]
    [InlineData("centerofmass")]
    [InlineData("MachineGun")]
    [InlineData("AircraftMissiles")]
    [InlineData("AircraftFlares")]
    [InlineData("FuseCollider")]
    [InlineData("MainRotor")]
    [InlineData("TailRotor")]
    [InlineData("Glass")]
    public void TheNamedChildren_AreThere(string name) => Assert.NotNull(Master.FindGO(Heli.SceneObject, name));

    [Fact]
    public void TheGearClip_EndsInTheCallsThatCompleteAGearMovement()
    {
        // The events must sit exactly on the two ends of the clip, GearDown at 0 and GearUp at its
        // length. One placed slightly inside would fail the comparison.
        var clip = Heli.goModel!.GetComponent<EngineAnimation>()![AircraftBase.GearClip]!.Clip;

        Assert.Contains(clip.Events, e => e.Time == 0f && e.FunctionName == nameof(AircraftBase.GearDown));
        Assert.Contains(clip.Events, e => e.Time == clip.Length && e.FunctionName == nameof(AircraftBase.GearUp));
    }

    [Fact]
    public void TheWheels_HaveCollidersAndSensors()
    {
        foreach (var wheel in new[] { Heli.goWheelFront, Heli.goWheelLeft, Heli.goWheelRight })
        {
            Assert.NotNull(wheel!.GetComponent<WheelCollider>());
            Assert.NotNull(wheel.GetComponent<Wheel>());
        }
        Assert.NotNull(Heli.SceneObject.GetComponentInChildren<Collisione>());
        // The body sensor works through trigger messages, so its box has to be a trigger.
        Assert.True(Heli.SceneObject.GetComponentInChildren<Collisione>()!.GetComponent<BoxCollider>()!.IsTrigger);
    }

    [Fact]
    public void TheTenSoundSources_HaveTheirClips()
    {
        var sources = new[]
        {
            Heli.goAudioCrash, Heli.goAudioExplosion, Heli.goAudioTurbina, Heli.goAudioGear, Heli.goAudioAlarm,
            Heli.goAudioAlarm2, Heli.goAudioSkid, Heli.goAudioWings, Heli.goAudioMetal, Heli.goAudioMissileAlarm,
        };

        // The pattern rejects a missing clip as well as one of zero length.
        Assert.All(sources, s => Assert.True(s!.GetComponent<AudioSource>()!.Clip is { Length: > 0f }));
        // Two fields pointing at one object would pass the clip check, so the objects are also
        // counted as distinct.
        Assert.Equal(10, sources.Distinct().Count());
    }

    [Fact]
    public void TheRopeEnginesAndEffects_AreWired()
    {
        Assert.Equal(Sh60bAircraftTemplate.RopePointCount, Heli.Rope!.RopePoints.Count);
        // Points and meshes must stay equal in number; adding a rope point without its mesh breaks
        // this.
        Assert.Equal(Heli.Rope.RopePoints.Count, Heli.Rope.RopeMeshes.Count);
        Assert.Equal(2, Heli.goEngineManager!.engines.Count);
        Assert.All(Heli.goEngineManager.engines, e => Assert.NotNull(e.FireEffect));
        Assert.NotNull(Heli.goExplosion);
        Assert.NotNull(Heli.goSplash);
        Assert.NotNull(Heli.SealReleaser);
        Assert.Single(Heli.goRefuels);
        Assert.Equal(Sh60bAircraftTemplate.Mass, Heli.Body!.Mass);
    }

    [Fact]
    public void ItsOwnCamera_DrawsTheHelicopterAndItsParticles_TheWorldsCameraNeither_AndItsShadowOnlyTheMeshes()
    {
        // The rig has to be built first, since the two cameras are then found by their paths.
        LevelSceneRig.Build([]);
        var main = SceneObject.Find(ObjectNames.MainCameraPath)!.GetComponent<Camera>()!.CullingMask;
        var own = SceneObject.Find(ObjectNames.AircraftCameraPath)!.GetComponent<Camera>()!.CullingMask;
        // The silhouette mask holds a single layer, so whatever is on another layer cannot show in
        // the shadow.
        var silhouette = 1 << CharacterShadow.targetLayer;
        // The sea spray lives on its sensor's layer, with the world.
        var particles = Heli.SceneObject.GetComponentsInChildren<ParticleSystem>(true).Where(p => p.SceneObject.Layer != Layers.Spray).ToArray();
        var meshes = Heli.goModel!.GetComponentsInChildren<MeshRenderer>(true).Where(m => m.SceneObject.Layer != Layers.HelicopterSilhouette).ToArray();

        // A check over an empty list would pass unnoticed; finding "VerticalDust" proves there are
        // particles to check.
        Assert.Contains(particles, p => p.SceneObject.Name == "VerticalDust");
        // The tuple reads own camera, main camera, silhouette. Particles belong to the first
        // alone, while the meshes below also belong to the third. A layer counts as drawn when its
        // bit is set: layer 3 is tested with 1 << 3, which is 8.
        Assert.All(particles, p => Assert.Equal((true, false, false), Drawn(p.SceneObject.Layer)));
        Assert.NotEmpty(meshes);
        Assert.All(meshes, m => Assert.Equal((true, false, true), Drawn(m.SceneObject.Layer)));

        (bool Own, bool Main, bool Silhouette) Drawn(int layer) =>
            ((own & (1 << layer)) != 0, (main & (1 << layer)) != 0, (silhouette & (1 << layer)) != 0);
    }

    [Fact]
    public void ItsShadow_DrawsThePlainStandInsWhileTheModelShows_AndTheWreckOnceItBurns()
    {
        // Registered before the load below, which asks for the shadow template by its path.
        new ShadowTemplates().Register();
        var recorder = RecordingRenderer.Install();
        var shadow = SceneObject.Instantiate(Resources.Load<Template>(TemplatePaths.BlobShadowHD)!).GetComponent<CharacterShadow>()!;
        shadow.target = Heli.SceneObject;
        var full = Heli.goModel!.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.SceneObject.Layer == Layers.Helicopter).ToArray();
        var standIns = Heli.goModel.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.SceneObject.Layer == Layers.HelicopterSilhouette).ToArray();
        // Shown again as a replay rewinds: the stand-ins stay off.
        MeshHelper.ShowMesh(Heli.goModel);
        Assert.DoesNotContain(standIns, r => r.Enabled);
        // Each call turns the helicopter another 5 degrees, runs one step and returns only the
        // draws of the shadow's own camera, so what other cameras drew does not enter the counts.
        IReadOnlyList<RecordedDraw> Silhouette()
        {
            // Turning makes the silhouette draw in this frame.
            Heli.Transform.EulerAngles += new Vector3(0f, 5f, 0f);
            Host.Step();
            return recorder.DrawsOf(shadow.childCamera!);
        }

        var drawn = Silhouette();
        // Each moving part has its stand-in beside it, so the outline turns and folds with the model.
        Assert.All(new[] { "Fuselage", "MainRotor", "TailRotor", "GearFront", "GearLeftRear", "GearRightRear" },
            part => Assert.Contains(standIns, r => r.Transform.Parent?.SceneObject.Name == part));
        Assert.Equal(standIns.Length, drawn.Count);
        Assert.InRange(drawn.Sum(d => d.Triangles), 1, full.Sum(r => r.GetComponent<MeshFilter>()!.SharedMesh!.Triangles.Length / 3) / 4);
        // Off again for every other camera.
        Assert.All(standIns, r => Assert.False(r.Enabled));

        // A folded leg casts nothing; the crash hides the model and shows the wreck, which then casts the shadow.
        MeshHelper.HideMesh(Heli.goModel.FindDescendant("GearFront"));
        Assert.Equal(standIns.Length - 1, Silhouette().Count);
        MeshHelper.HideMesh(Heli.goModel);
        MeshHelper.ShowMesh(Heli.goModelDestroyed);
        drawn = Silhouette();
        Assert.NotEmpty(drawn);
        Assert.DoesNotContain(standIns, r => r.Enabled);
        Assert.Equal(drawn.Count, Heli.goModelDestroyed!.GetComponentsInChildren<MeshRenderer>().Length);
    }

    [Fact]
    public void TheGunView_HasOneMount_TheGunsCamera()
    {
        // Without a mount, view 3 kept the chase camera while the gunner's orbit flew the helicopter.
        var gun = Assert.IsType<AircraftMachineGun>(Heli.MachineGun);
        // The search includes inactive objects, so a second mount that is merely switched off
        // would fail too.
        var mount = Assert.IsType<AircraftCamera1>(Assert.Single(Heli.GetComponentsInChildren<AircraftCamera>(true)));

        Assert.Same(mount.SceneObject, gun.GunCamera);
    }

    [Fact]
    public void AReleasedSeal_IsTheStandInFigure()
    {
        Heli.ReleaseSeal();

        var seal = Assert.Single(Heli.Seals);
        Assert.NotNull(seal.GetComponent<Rigidbody>());
        // Without a parent the seal no longer moves with the helicopter's transform, and its rigid
        // body carries it instead.
        Assert.Null(seal.Transform.Parent);
    }
}
