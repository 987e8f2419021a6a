/*
 * Builds small scene objects in code for the combat templates. Child makes a node under a parent,
 * and Mesh, Burst, Trail and Sound each add components to a node they are given, then return the
 * main one so that the caller can adjust it further. No state is kept between calls, and no helper
 * checks for a component already on the node.
 */
using System.Numerics;
using Vantorix.Content.Templates.Aircrafts;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Templates.Combat;

/// <summary>Builders the weapon and explosion templates share: children, meshes, particle effects, sounds.</summary>
public static class CombatParts
{
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        // The parent's layer is read once, here, so set it before building children under it.
        var o = new SceneObject(name) { Layer = parent.Layer };
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    /// <summary>A mesh on <paramref name="o"/> in a plain material, optionally hidden until launch.</summary>
    public static MeshRenderer Mesh(SceneObject o, Mesh mesh, Color color, bool visible = true)
    {
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = Sh60bMaterials.Plain(o.Name, color);
        r.Enabled = visible;
        return r;
    }

    /// <summary>A one-shot burst of particles in world space.</summary>
    public static ParticleSystem Burst(SceneObject o, Color color, int count, float speed, float size, float life, bool playOnAwake = true)
    {
        var ps = o.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = playOnAwake;
        ps.Loop = false;
        ps.Duration = life;
        // The caller's values are upper limits: life 8 gives lifetimes from 4 to 8, speed 60 gives
        // 24 to 60, and size 60 gives 36 to 60.
        ps.StartLifetime = life * 0.5f;
        ps.StartLifetimeMax = life;
        ps.StartSpeed = speed * 0.4f;
        ps.StartSpeedMax = speed;
        ps.StartSize = size * 0.6f;
        ps.StartSizeMax = size;
        ps.StartColor = color;
        ps.EndColor = color.WithAlpha(0f);
        ps.EndSizeFactor = 2f;
        ps.RateOverTime = 0f;
        ps.ShapeAngle = 90f;
        // With the rate at zero this burst at time 0 is the only source, and its equal minimum and
        // maximum make the number exactly count.
        ps.Bursts.Add(new ParticleBurst(0f, count, count));
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.MaxParticleSize = size * 4f;
        return ps;
    }

    /// <summary>A smoke trail left in world space while the object flies.</summary>
    public static ParticleSystem Trail(SceneObject o, Color color, float rate, float size, float life)
    {
        var ps = o.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = true;
        ps.StartLifetime = life;
        ps.StartSpeed = 0.5f;
        ps.StartSize = size;
        ps.StartColor = color;
        ps.EndColor = color.WithAlpha(0f);
        ps.EndSizeFactor = 4f;
        // Emission is steady, so about rate times life particles are alive at once: 50 a second
        // living 2 seconds make 100.
        ps.RateOverTime = rate;
        ps.ShapeAngle = 8f;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.MaxParticleSize = size * 6f;
        return ps;
    }

    public static AudioSource Sound(SceneObject o, AudioClip clip, bool playOnAwake = false)
    {
        var source = o.AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnAwake = playOnAwake;
        source.SpatialBlend = 1f;
        return source;
    }
}
