using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// A light. The renderer uses the brightest enabled directional light (its object's +Z is the direction the light
/// travels) and up to four point lights nearest the camera; shaders get them as uniforms (see <see cref="Shader"/>).
/// A light with a <see cref="Flare"/> draws a lens flare when its source is in view. Raylib backing: shader
/// uniforms only (<c>Rlgl.SetUniform</c>); no shadow maps.
/// </summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; default 1.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in metres, default 10.</summary>
    public float Range { get; set; } = 10f;

    public LightShadows Shadows { get; set; } = LightShadows.None;

    /// <summary>Layers lit (stored; every layer is lit).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The lens flare drawn for this light, or null.</summary>
    public Flare? Flare { get; set; }

    /// <summary>World direction the light travels (the object's forward).</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnabled() => RenderSystem.Current.Lights.Add(this);

    protected internal override void OnDisabled() => RenderSystem.CurrentOrNull?.Lights.Remove(this);

    /// <summary>Every enabled light on an active object, optionally of one type, in the order they were enabled.</summary>
    public static Light[] GetLights(LightType? type = null) =>
        RenderSystem.CurrentOrNull?.Lights.Where(l => l.IsAlive && (type is null || l.Type == type)).ToArray() ?? [];
}
