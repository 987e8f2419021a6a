using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Shared;

/// <summary>
/// Small helpers over the engine components of a scene object, for the many places where the level,
/// its steps and the cameras switch a part of an object that may or may not be there.
/// </summary>
public static class SceneSwitches
{
    /// <summary>The real-time shadow distance, metres: 1.5 in the cockpit view, 60 outside. The renderer's shadow pass reads it.</summary>
    public static float ShadowDistance { get; set; } = 60f;

    /// <summary>The camera component on <paramref name="obj"/> on or off.</summary>
    public static void SetCameraEnabled(SceneObject? obj, bool enabled)
    {
        if (obj?.GetComponent<Camera>() is { } camera)
            camera.Enabled = enabled;
    }

    /// <summary>Field of view of the camera on <paramref name="obj"/>, degrees.</summary>
    public static void SetFieldOfView(SceneObject? obj, float degrees)
    {
        if (obj?.GetComponent<Camera>() is { } camera)
            camera.FieldOfView = degrees;
    }

    /// <summary>Every renderer on <paramref name="obj"/> itself on or off.</summary>
    public static void SetRenderersEnabled(SceneObject? obj, bool enabled)
    {
        if (obj is null)
            return;
        foreach (var r in obj.GetComponents<Renderer>())
            r.Enabled = enabled;
    }

    /// <summary>Every light on <paramref name="obj"/> and below it on or off.</summary>
    public static void SetLightsEnabled(SceneObject? obj, bool enabled)
    {
        if (obj is null)
            return;
        foreach (var l in obj.GetComponentsInChildren<Light>(true))
            l.Enabled = enabled;
    }

    /// <summary>Plays the particle system on <paramref name="obj"/>, when it has one.</summary>
    public static void PlayParticles(SceneObject? obj) => obj?.GetComponent<ParticleSystem>()?.Play();

    /// <summary>Stops the particle system on <paramref name="obj"/>, when it has one.</summary>
    public static void StopParticles(SceneObject? obj) => obj?.GetComponent<ParticleSystem>()?.Stop();

    /// <summary>Drag and angular drag of the rigid body on <paramref name="obj"/>, when it has one.</summary>
    public static void SetDrag(SceneObject? obj, float drag, float angularDrag)
    {
        if (obj?.GetComponent<Rigidbody>() is { } body)
        {
            body.Drag = drag;
            body.AngularDrag = angularDrag;
        }
    }
}
