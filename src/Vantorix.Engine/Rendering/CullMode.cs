namespace Vantorix.Engine.Rendering;

/// <summary>Which faces a shader leaves out (Raylib <c>Rlgl.SetCullFace</c>, <c>Rlgl.DisableBackfaceCulling</c>).</summary>
public enum CullMode
{
    Back,
    Front,
    Off,
}
