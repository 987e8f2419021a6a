using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Aircrafts;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft.Effects;

namespace Vantorix.Content.Templates.Effects;

/// <summary>
/// The SH-60B's cosmetic effects: rotor dust, touchdown smoke at each wheel, sea spray, the sonic boom, and the
/// cockpit's canopy. None of them touches the flight.
/// </summary>
public static class Sh60bEffects
{
    /// <summary>The spray sensor's own layer; it meets only the sea's layer, so level zones never see it.</summary>
    public const int SprayLayer = Layers.Spray;
    /// <summary>The sea's layer (scene1's "Ocean").</summary>
    public const int WaterLayer = Layers.Water;

    /// <summary>Adds the effects under the helicopter's root; <paramref name="model"/> holds the wheels.</summary>
    public static void Attach(SceneObject root, SceneObject model)
    {
        AddDust(root);
        foreach (var wheel in new[] { "WheelFront", "WheelLeft", "WheelRight" })
        {
            if (model.FindDescendant(wheel) is { } w)
                AddWheelSmoke(w);
        }
        AddSpray(root);
        var boom = SceneParts.Child(root, "SonicBoom");
        var source = boom.AddComponent<AudioSource>();
        source.Clip = Sh60bSoundClips.Explosion;
        source.PlayOnAwake = false;
        source.SpatialBlend = 0f;
        boom.AddComponent<SonicBoom>();
    }

    /// <summary>Adds the canopy mover to the cockpit's canopy glass (or a stand-in holder).</summary>
    public static void AttachCockpit(SceneObject cockpit)
    {
        var canopy = cockpit.FindDescendant(ObjectNames.GlassCanopy) ?? SceneParts.Child(cockpit, "Canopy");
        var motor = canopy.AddComponent<AudioSource>();
        motor.Clip = Sh60bSoundClips.Gear;
        motor.PlayOnAwake = false;
        motor.Volume = 0.5f;
        var move = canopy.AddComponent<CockpitMove>();
        move.Enabled = false;
    }

    private static ParticleSystem Particles(SceneObject o, Color colour, float size, float life, float speed, float rate)
    {
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = true;
        p.StartColor = colour;
        p.EndColor = colour with { A = 0f };
        p.StartSize = size;
        p.StartSizeMax = size * 1.6f;
        p.EndSizeFactor = 2.5f;
        p.StartLifetime = life;
        p.StartLifetimeMax = life * 1.5f;
        p.StartSpeed = speed;
        p.StartSpeedMax = speed * 2f;
        p.RateOverTime = rate;
        p.SimulationSpace = ParticleSimulationSpace.World;
        // A puff blown past the chase camera is drawn at most a quarter of the screen high.
        p.MaxParticleSize = 0.25f;
        return p;
    }

    private static void AddDust(SceneObject root)
    {
        var dust = SceneParts.Child(root, "VerticalDust", new Vector3(0f, -30f, 0f));
        var p = Particles(dust, new Color(0.72f, 0.64f, 0.5f, 0.8f), 2f, 1.4f, 6f, 18f);
        // A flat ring blown outwards from under the rotor.
        dust.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        p.ShapeAngle = 85f;
        p.ShapeRadius = 3f;
        p.Drag = 1.5f;
        dust.AddComponent<VerticalDust>();
    }

    private static void AddWheelSmoke(SceneObject wheel)
    {
        var smoke = SceneParts.Child(wheel, "WheelSmoke");
        var p = Particles(smoke, new Color(0.85f, 0.85f, 0.85f, 0.55f), 0.4f, 0.8f, 1f, 60f);
        p.GravityModifier = -0.05f;
        wheel.AddComponent<WheelSmoke>();
    }

    private static void AddSpray(SceneObject root)
    {
        var sensor = SceneParts.Child(root, "BoatTrail", Vector3.Zero);
        sensor.Layer = SprayLayer;
        // Reaches about 12 m down: the spray starts once the downwash can touch the water.
        SceneParts.Box(sensor, new Vector3(0f, -6f, 0f), new Vector3(4f, 12f, 4f), trigger: true);
        for (var layer = 0; layer < 32; layer++)
            Physics.IgnoreLayerCollision(SprayLayer, layer, layer != WaterLayer);
        var trail = sensor.AddComponent<AircraftBoatTrail>();
        var main = SceneParts.Child(sensor, "Spray");
        var mainP = Particles(main, new Color(0.9f, 0.95f, 1f, 0.7f), 1.2f, 1.2f, 5f, 0f);
        mainP.ShapeAngle = 80f;
        mainP.ShapeRadius = 4f;
        mainP.GravityModifier = 0.3f;
        mainP.Duration = 0.2f;
        main.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        trail.BoatTrail = main;
        var sides = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            sides[i] = SceneParts.Child(sensor, "Spray" + (i + 1), new Vector3((i - 1) * 2.5f, -8f, -4f - i));
            var s = Particles(sides[i], new Color(0.92f, 0.96f, 1f, 0.6f), 0.8f, 0.9f, 3f, 0f);
            s.GravityModifier = 0.4f;
            s.Duration = 0.25f;
        }
        trail.BoatTrail1 = sides[0];
        trail.BoatTrail2 = sides[1];
        trail.BoatTrail3 = sides[2];
    }
}
