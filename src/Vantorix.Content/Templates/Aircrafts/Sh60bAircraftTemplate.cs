using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using Animation = Vantorix.Engine.Animation.Animation;
using AircraftEngine = Vantorix.Game.Aircraft.Engine;

namespace Vantorix.Content.Templates.Aircrafts;

/// <summary>
/// The player helicopter "Aircrafts/SH60B/Aircraft": the airframe under "Model" (with the gear clip), its
/// wreck, rigid body, flight model and tuning, wheel colliders with their sensors, the body sensor, rope,
/// refuelling probe, engines, effects and ten sound sources. Tuned to hover at throttle 0.7.
/// </summary>
public sealed class Sh60bAircraftTemplate : IContentModule
{
    public const string Path = "Aircrafts/SH60B/Aircraft";

    /// <summary>Mass of the helicopter, kg.</summary>
    public const float Mass = 9900f;

    /// <summary>Engine power; 7 × mass makes throttle 0.7 carry the helicopter on the deck, as in the air.</summary>
    public const float MaxPower = 7f * Mass;

    /// <summary>Seconds the gear takes to fold or unfold.</summary>
    public const float GearSeconds = 2f;

    /// <summary>Suspension of each wheel, N/m and N·s/m: stiff and well damped, so a touchdown at a few m/s settles without bottoming.</summary>
    public const float WheelSpring = 600000f;
    public const float WheelDamper = 60000f;

    /// <summary>Points of the rescue rope and their spacing, metres.</summary>
    public const int RopePointCount = 10;
    public const float RopeSpacing = 1.5f;
    /// <summary>Linear drag of each rope point, per second.</summary>
    public const float RopeDrag = 0.8f;
    /// <summary>How far a rope point may swing off its place below the point above it, metres.</summary>
    public const float RopeStretch = 0.3f;

    /// <summary>Builds the helicopter's visible model under a root (the plain <see cref="Sh60bAirframe"/> can stand in).</summary>
    public static Action<SceneObject> BuildModel { get; set; } = Sh60bModel.Build;

    public void Register()
    {
        Resources.RegisterTemplate(Path, Build);
        Resources.RegisterTemplate(TemplatePaths.DroppedSeal, SealStandIn.Build);
    }

    public static void Build(SceneObject root)
    {
        root.Layer = Layers.Helicopter;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Drag = 2.6f;
        body.AngularDrag = 2.6f;

        var model = Child(root, "Model", Vector3.Zero);
        BuildModel(model);
        Combat.Sh60bWeapons.Attach(model);
        var wreck = Child(root, "ModelDestroyed", Vector3.Zero);
        Sh60bModel.BuildWreck(wreck);

        var heli = root.AddComponent<Aircraft_MH60>();
        Tune(heli);
        heli.goModel = model;
        heli.goModelDestroyed = wreck;
        heli.Rotor_Main = heli.Rotor_Main_Speed = Master(model, "MainRotor")?.Transform;
        heli.Rotor_Tail = heli.Rotor_Tail_Speed = Master(model, "TailRotor")?.Transform;
        AddGearClip(model);
        foreach (var leg in new[] { "GearFront", "GearLeftRear", "GearRightRear" })
        {
            if (Master(model, leg) is { } o)
                heli.goLandingMeshesOn.Add(o);
        }

        heli.goWheelFront = AddWheel(model, "WheelFront", "GearFront", 0.2f);
        heli.goWheelLeft = AddWheel(model, "WheelLeft", "GearLeftRear", 0.3f);
        heli.goWheelRight = AddWheel(model, "WheelRight", "GearRightRear", 0.3f);
        Effects.Sh60bEffects.Attach(root, model);

        if (Master(model, ObjectNames.FuseCollider) is { } fuse)
        {
            if ((fuse.GetComponent<BoxCollider>() ?? fuse.AddComponent<BoxCollider>()) is { } box)
            {
                // The sensor keeps clear of the ground when the gear is compressed or the nose dips on touchdown.
                box.IsTrigger = true;
                box.Center = new Vector3(0f, 1.85f, -0.2f);
                box.Size = new Vector3(2.4f, 1.6f, 10.2f);
            }
            fuse.AddComponent<Collisione>().IgnoreColliders = "RopeSegment RefuelProbe Seal Seal(Clone)";
        }

        // A solid hull inside the sensor gives the body its inertia and stops it on what it hits.
        var hull = Child(root, "HullCollider", Vector3.Zero).AddComponent<BoxCollider>();
        hull.Center = new Vector3(0f, 1.95f, -0.2f);
        hull.Size = new Vector3(2.2f, 1.3f, 9.6f);

        var door = Master(model, "RopePoint") ?? root;
        heli.Rope = BuildRope(door);
        heli.SealReleaser = Child(door, "SealReleaser", new Vector3(0.6f, -2.2f, 0f)).Transform;
        heli.goRefuels.Add(BuildProbe(model));
        heli.goEngineManager = BuildEngines(model);

        // The explosion itself is the level's "Explosions/BasicExplosion"; what stays is the wreck burning.
        heli.goExplosion = Explosions.ExplosionTemplates.Burning(Child(root, "Explosion", new Vector3(0f, 1.2f, 0f)), 1f);
        heli.goSplash = Effect(root, "Splash", new Color(0.85f, 0.9f, 1f), 60, 8f, 2f);
        AddSounds(root, heli);
        // Dust and smoke quads would print squares into the sharp shadow's silhouette, which draws the helicopter's layer.
        foreach (var p in root.GetComponentsInChildren<ParticleSystem>(true))
        {
            if (p.SceneObject.Layer == Layers.Helicopter)
                p.SceneObject.Layer = Layers.HelicopterEffects;
        }
    }

    /// <summary>The tuning values the template sets.</summary>
    private static void Tune(Aircraft_MH60 heli)
    {
        heli.MaxPower = MaxPower;
        heli.CoefficienteAerodinamica = 3f;
        heli.AltTang = 3000f;
        heli.StallSpeed = 10f;
        heli.CameraDistance = 18f;
        heli.CameraHeight = 5f;
        heli.MaxLandingSpeed = 25f;
        heli.MaxTaxiSpeed = 20f;
        heli.MaxCarrierLandingSpeed = 20f;
        heli.MaxWaterLandingSpeed = 10f;
        heli.MaxVerticalLandingSpeed = 6f;
        heli.InitialHealth = 500;
        heli.InitialFuel = 10000f;
        heli.FuelBurnFactor = 10f;
        heli.RadarRange = 6000f;
        heli.InitialMaxSpeed = 80;
        heli.AltitudeUpdateInterval = 0.2f;
        heli.ForceInputMobile = false;
        heli.LandingGearState = eGearState.DOWN;
    }

    /// <summary>Clip "gear": 0 is down, the end is folded; the ends call GearDown and GearUp on the aircraft.</summary>
    private static void AddGearClip(SceneObject model)
    {
        var clip = new AnimationClip(AircraftBase.GearClip);
        clip.SetRotationKeys("GearFront", (0f, Vector3.Zero), (GearSeconds, new Vector3(-100f, 0f, 0f)));
        clip.SetRotationKeys("GearLeftRear", (0f, Vector3.Zero), (GearSeconds, new Vector3(0f, 0f, -85f)));
        clip.SetRotationKeys("GearRightRear", (0f, Vector3.Zero), (GearSeconds, new Vector3(0f, 0f, 85f)));
        clip.AddEvent(0f, nameof(AircraftBase.GearDown));
        clip.AddEvent(GearSeconds, nameof(AircraftBase.GearUp));
        var anim = model.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        anim.SendEventsUpwards = true;
        anim.AddClip(clip);
    }

    /// <summary>A wheel collider with its sensor; the gear leg, which carries the tyre, rides on the suspension.</summary>
    private static SceneObject AddWheel(SceneObject model, string name, string leg, float radius)
    {
        var o = Master(model, name) ?? Child(model, name, Vector3.Zero);
        var wc = o.AddComponent<WheelCollider>();
        wc.Radius = radius;
        wc.SuspensionDistance = 0.2f;
        wc.SuspensionSpring = new JointSpring(WheelSpring, WheelDamper, 0.5f);
        var wheel = o.AddComponent<Wheel>();
        wheel.WheelRadius = radius;
        wheel.WheelMesh = Master(model, leg)?.Transform;
        return o;
    }

    private static Rope BuildRope(SceneObject door)
    {
        var holder = Child(door, "Rope", Vector3.Zero);
        var rope = holder.AddComponent<Rope>();
        var cable = Sh60bMaterials.Plain("Rope", new Color(0.75f, 0.7f, 0.55f));
        var segmentMesh = MeshBuilder.Box(new Vector3(0.05f, 0.05f, 1f));
        Rigidbody? above = null;
        for (var k = 0; k < RopePointCount; k++)
        {
            var point = Child(holder, "RopeSegment", new Vector3(0f, -RopeSpacing * (k + 1), 0f));
            var rb = point.AddComponent<Rigidbody>();
            rb.Mass = 5f;
            // The air's drag on the rope: a swing dies away within a few seconds instead of circling for ever.
            rb.Drag = RopeDrag;
            rb.IsKinematic = true;
            var trigger = point.AddComponent<SphereCollider>();
            trigger.Radius = 0.5f;
            trigger.IsTrigger = true;
            point.AddComponent<RopeSegment>().Owner = rope;
            var joint = point.AddComponent<SpringJoint>();
            joint.ConnectedBody = above ?? door.GetComponentInParent<Rigidbody>();
            joint.Spring = 200f;
            joint.Damper = 10f;
            joint.MaxDistance = RopeStretch;
            above = rb;
            rope.RopePoints.Add(point.Transform);

            var mesh = Child(holder, "RopeMesh" + k, Vector3.Zero);
            // The geometry runs along -Z, so the (1, 1, -d) scale toward the faced point stretches it there.
            var strand = Child(mesh, "Strand", new Vector3(0f, 0f, -0.5f));
            strand.AddComponent<MeshFilter>().SharedMesh = segmentMesh;
            var strandRenderer = strand.AddComponent<MeshRenderer>();
            strandRenderer.SharedMaterial = cable;
            strandRenderer.Enabled = false;
            rope.RopeMeshes.Add(mesh.Transform);
            point.SetActive(false);
        }
        return rope;
    }

    private static SceneObject BuildProbe(SceneObject model)
    {
        var probe = Child(model, "RefuelProbe", new Vector3(0.9f, 2.2f, 4.4f));
        probe.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Cylinder(0.06f, 2.2f, 8);
        probe.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f);
        probe.AddComponent<MeshRenderer>().SharedMaterial = Sh60bMaterials.Plain("Probe", new Color(0.3f, 0.3f, 0.32f));
        var trigger = probe.AddComponent<SphereCollider>();
        trigger.Radius = 0.4f;
        trigger.IsTrigger = true;
        probe.AddComponent<Refuel>();
        probe.GetComponent<MeshRenderer>()!.Enabled = false;
        trigger.Enabled = false;
        return probe;
    }

    private static EnginesManager BuildEngines(SceneObject model)
    {
        var holder = Child(model, "Engines", new Vector3(0f, 2.9f, 0f));
        for (var k = 0; k < 2; k++)
        {
            var side = k == 0 ? -0.6f : 0.6f;
            var e = Child(holder, "Engine" + (k + 1), new Vector3(side, 0f, -0.4f));
            var fan = Child(e, "Fan", Vector3.Zero);
            var fire = Child(e, ObjectNames.EngineFire, Vector3.Zero);
            var ps = fire.AddComponent<ParticleSystem>();
            ps.StartColor = new Color(1f, 0.5f, 0.1f);
            ps.PlayOnAwake = true;
            fire.AddComponent<EngineFire>();
            fire.SetActive(false);
            var smoke = Child(e, ObjectNames.EngineSmoke, Vector3.Zero);
            smoke.AddComponent<ParticleSystem>().StartColor = new Color(0.2f, 0.2f, 0.2f, 0.6f);
            smoke.SetActive(false);
            var engine = e.AddComponent<AircraftEngine>();
            engine.fan = fan.Transform;
            engine.balanceFactor = k == 0 ? -1f : 1f;
        }
        return holder.AddComponent<EnginesManager>();
    }

    private static SceneObject Effect(SceneObject root, string name, Color color, int count, float speed, float size)
    {
        var o = Child(root, name, Vector3.Zero);
        var ps = o.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 2f;
        ps.StartLifetime = 2f;
        ps.StartSpeed = speed;
        ps.StartSize = size;
        ps.StartColor = color;
        ps.EndColor = color.WithAlpha(0f);
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, count, count));
        ps.SimulationSpace = ParticleSimulationSpace.World;
        return o;
    }

    private static void AddSounds(SceneObject root, Aircraft_MH60 heli)
    {
        heli.goAudioTurbina = Sound(root, "AudioTurbina", Sh60bSoundClips.Turbine, loop: true, playOnAwake: true);
        heli.goAudioCrash = Sound(root, "AudioCrash", Sh60bSoundClips.Crash);
        heli.goAudioExplosion = Sound(root, "AudioExplosion", Sh60bSoundClips.Explosion);
        heli.goAudioGear = Sound(root, "AudioGear", Sh60bSoundClips.Gear);
        heli.goAudioAlarm = Sound(root, "AudioAlarm", Sh60bSoundClips.Alarm, loop: true);
        heli.goAudioAlarm2 = Sound(root, "AudioAlarm2", Sh60bSoundClips.Alarm2, loop: true);
        heli.goAudioSkid = Sound(root, "AudioSkid", Sh60bSoundClips.Skid);
        heli.goAudioWings = Sound(root, "AudioWings", Sh60bSoundClips.Wings);
        heli.goAudioMetal = Sound(root, "AudioMetal", Sh60bSoundClips.Metal);
        heli.goAudioMissileAlarm = Sound(root, "AudioMissileAlarm", Sh60bSoundClips.MissileAlarm, loop: true);
    }

    private static SceneObject Sound(SceneObject root, string name, AudioClip clip, bool loop = false, bool playOnAwake = false)
    {
        var o = Child(root, name, Vector3.Zero);
        var source = o.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
        return o;
    }

    private static SceneObject? Master(SceneObject root, string name) => Vantorix.Game.Shared.Master.FindGO(root, name);

    private static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var o = new SceneObject(name) { Layer = parent.Layer };
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = localPosition;
        return o;
    }
}
