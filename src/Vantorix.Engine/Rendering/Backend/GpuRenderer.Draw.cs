/*
 * Draws one mesh item at a time through rlgl, compiling its shader and uploading its mesh on
 * demand. Draw applies the blend, depth and cull state, sends the matrices and the frame's values
 * from _frame, then lets SetMaterial fill the shader's other uniforms before it issues one indexed
 * call per mesh chunk. A uniform location of -1 means the shader lacks that name, and the setters
 * then do nothing. _state remembers the state last applied, so it must be null whenever other code
 * may have changed blending, depth or culling.
 */
using System.Numerics;
using Raylib_cs;

namespace Vantorix.Engine.Rendering.Backend;

internal sealed partial class GpuRenderer
{
    /// <summary>
    /// Names that Draw and SetFrame fill. SetMaterial runs after them and skips these, or it would
    /// overwrite them with material values or defaults, so a new frame uniform has to be listed
    /// here too.
    /// </summary>
    private static readonly HashSet<string> FrameUniformNames = new(StringComparer.Ordinal)
    {
        "mvp", "matModel", "matView", "matProjection", "matNormal", "_WorldSpaceCameraPos", "_LightDir", "_LightColor",
        "_Ambient", "_FogColor", "_FogParams", "_PointLightPos", "_PointLightColor", "_PointLightCount", "_Time",
        "_InvViewProj", "_Additive", "_Projector", "_FrontIsGl",
    };

    /// <summary>
    /// Null means the GPU state is unknown and the next ApplyState sets all of it. Cull is -1 for
    /// off, otherwise the face number given to rlgl.
    /// </summary>
    private (BlendMode Blend, bool ZWrite, bool ZTest, int Cull)? _state;

    /// <summary>
    /// An override material beats both the item's material and the frame's replacement shader. A
    /// replacement swaps only the shader, so the item's own material still supplies the values.
    /// </summary>
    private unsafe void Draw(in DrawItem item, Matrix4x4? projector, Material? overrideMaterial = null)
    {
        var material = overrideMaterial ?? item.Material;
        var shader = overrideMaterial is null && _frame.Replacement is { } rep ? rep : material.Shader;
        var g = Compile(shader);
        if (g.Failed)
            return;
        var gm = Upload(item.Mesh);
        ApplyState(shader.Options);
        Rlgl.EnableShader(g.Program.Id);
        var model = item.Model;
        // System.Numerics multiplies row vectors, so the model matrix stands first and the
        // view-projection after it.
        SetMatrix(g, "mvp", model * _frame.ViewProjection);
        SetMatrix(g, "matModel", model);
        SetMatrix(g, "matView", _frame.View);
        SetMatrix(g, "matProjection", _frame.Projection);
        // The inverse transpose keeps normals perpendicular under uneven scale: a scale of (2, 1,
        // 1) gives (0.5, 1, 1). The inversion is done only for shaders that use it.
        if (Loc(g, "matNormal") >= 0)
        {
            Matrix4x4.Invert(model, out var inv);
            SetMatrix(g, "matNormal", Matrix4x4.Transpose(inv));
        }
        if (projector is { } p)
            SetMatrix(g, "_Projector", p);
        SetFrame(g, shader);
        var slot = 0;
        SetMaterial(g, material, ref slot);
        foreach (var c in gm.Chunks)
        {
            // A chunk of a split mesh may hold no triangles of this submesh.
            if (item.SubMesh >= c.SubCount.Length || c.SubCount[item.SubMesh] == 0)
                continue;
            if (!Rlgl.EnableVertexArray(c.Mesh.VaoId))
                continue;
            Rlgl.DrawVertexArrayElements(c.SubStart[item.SubMesh], c.SubCount[item.SubMesh], null);
            _drawCalls++;
            Core.FrameProfile.Active?.Count(1, c.SubCount[item.SubMesh] / 3);
        }
        Rlgl.DisableVertexArray();
        // slot now equals the number of texture units SetMaterial used. They are unbound from the
        // top, leaving unit 0 active for later code that binds without choosing a unit.
        for (var i = slot - 1; i >= 0; i--)
        {
            Rlgl.ActiveTextureSlot(i);
            Rlgl.DisableTexture();
        }
        Rlgl.ActiveTextureSlot(0);
    }

    private void ApplyState(ShaderOptions o)
    {
        // The Z mirror keeps the picture but our clockwise front faces are back faces to OpenGL, whose front
        // winding rlgl fixes at counter-clockwise: so "cull our back faces" is rlgl's cull-front (0).
        var cull = o.Cull switch { CullMode.Off => -1, CullMode.Front => 1, _ => 0 };
        // Swaps 0 and 1; the -1 for no culling is left alone.
        if (Graphics.InvertCulling && cull >= 0)
            cull = 1 - cull;
        var s = (o.Blend, o.ZWrite, o.ZTest, cull);
        if (_state == s)
            return;
        _state = s;
        // Geometry still queued in Raylib's batch belongs to the old state, so it is drawn before
        // anything changes.
        Rlgl.DrawRenderBatchActive();
        if (o.Blend == BlendMode.Opaque)
        {
            Rlgl.DisableColorBlend();
        }
        else
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(o.Blend switch
            {
                BlendMode.Additive => Raylib_cs.BlendMode.Additive,
                BlendMode.Multiply => Raylib_cs.BlendMode.Multiplied,
                _ => Raylib_cs.BlendMode.Alpha,
            });
        }
        if (o.ZWrite)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
        if (o.ZTest)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();
        if (cull < 0)
        {
            Rlgl.DisableBackfaceCulling();
        }
        else
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(cull);
        }
    }

    /// <summary>
    /// Transposed because System.Numerics keeps translation in the last row and Raylib's matrix in
    /// the last column.
    /// </summary>
    private static void SetMatrix(GpuShader g, string name, Matrix4x4 m)
    {
        var loc = Loc(g, name);
        if (loc >= 0)
            Rlgl.SetUniformMatrix(loc, Matrix4x4.Transpose(m));
    }

    private static unsafe void SetVec4(int loc, Vector4 v)
    {
        if (loc >= 0)
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    private static unsafe void SetVec3(int loc, Vector3 v)
    {
        if (loc >= 0)
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
    }

    private static unsafe void SetFloat(int loc, float v)
    {
        if (loc >= 0)
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1);
    }

    private static unsafe void SetInt(int loc, int v)
    {
        if (loc >= 0)
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1);
    }

    private unsafe void SetFrame(GpuShader g, Shader shader)
    {
        SetVec3(Loc(g, "_WorldSpaceCameraPos"), _frame.CameraPosition);
        SetVec3(Loc(g, "_LightDir"), _frame.LightDir);
        SetVec4(Loc(g, "_LightColor"), _frame.LightColor);
        SetVec4(Loc(g, "_Ambient"), _frame.Ambient);
        SetVec4(Loc(g, "_FogColor"), _frame.FogColor);
        SetVec4(Loc(g, "_FogParams"), _frame.FogParams);
        SetVec4(Loc(g, "_Time"), _frame.Time);
        SetInt(Loc(g, "_PointLightCount"), _frame.PointCount);
        SetFloat(Loc(g, "_FrontIsGl"), Graphics.InvertCulling ? 1f : 0f);
        SetInt(Loc(g, "_Additive"), shader.Options.Blend == BlendMode.Additive ? 1 : 0);
        var lp = Loc(g, "_PointLightPos");
        if (lp >= 0)
        {
            // Four elements are read whatever PointCount says, so the array must hold at least
            // four.
            fixed (Vector4* p = _frame.PointPos)
                Rlgl.SetUniform(lp, p, (int)ShaderUniformDataType.Vec4, 4);
        }
        var lc = Loc(g, "_PointLightColor");
        if (lc >= 0)
        {
            fixed (Vector4* p = _frame.PointColor)
                Rlgl.SetUniform(lc, p, (int)ShaderUniformDataType.Vec4, 4);
        }
        if (Loc(g, "_InvViewProj") >= 0 && Matrix4x4.Invert(_frame.ViewProjection, out var inv))
            SetMatrix(g, "_InvViewProj", inv);
    }

    /// <summary>
    /// Walks the shader's uniforms, not the material's properties. A value comes from the material,
    /// then the frame's globals, then a default; GL programs keep uniforms between draws, so
    /// without the default a previous material's value would remain.
    /// </summary>
    private unsafe void SetMaterial(GpuShader g, Material m, ref int slot)
    {
        var props = m.Properties;
        var globals = _frame.Globals;
        foreach (var (name, type, loc) in g.Uniforms)
        {
            if (FrameUniformNames.Contains(name))
                continue;
            if (type == "int" && name.StartsWith("KW_", StringComparison.Ordinal))
            {
                // A keyword is on when either the material or the frame enables it.
                var kw = name[3..];
                SetInt(loc, m.IsKeywordEnabled(kw) || _frame.GlobalKeywords.Contains(kw) ? 1 : 0);
                continue;
            }
            if (!props.TryGet(name, out var value))
                globals.TryGet(name, out value);
            switch (type)
            {
                case "sampler2D":
                    Rlgl.ActiveTextureSlot(slot);
                    // TextureId may upload first, which binds on this same unit; EnableTexture
                    // runs after it, so the wanted texture stays bound. A missing value gives the
                    // white texture.
                    Rlgl.EnableTexture(TextureId(value as Texture));
                    SetInt(loc, slot);
                    slot++;
                    break;
                case "vec4":
                    // A single float fills all four parts. An unset _ST gets (1, 1, 0, 0), because
                    // zeros would collapse coordinates multiplied by its first two parts.
                    SetVec4(loc, value switch
                    {
                        Vector4 v => v,
                        float f => new Vector4(f),
                        _ when name.EndsWith("_ST", StringComparison.Ordinal) => new Vector4(1f, 1f, 0f, 0f),
                        _ => Vector4.Zero,
                    });
                    break;
                case "vec3":
                    SetVec3(loc, value is Vector4 v3 ? new Vector3(v3.X, v3.Y, v3.Z) : Vector3.Zero);
                    break;
                case "vec2":
                {
                    var v2 = value is Vector4 v4 ? new Vector2(v4.X, v4.Y) : Vector2.Zero;
                    Rlgl.SetUniform(loc, &v2, (int)ShaderUniformDataType.Vec2, 1);
                    break;
                }
                case "float":
                    SetFloat(loc, value is float f1 ? f1 : value is Vector4 fv ? fv.X : 0f);
                    break;
                case "int":
                    // Reads integers from a stored float and cuts the fraction, so 2.9 becomes 2.
                    SetInt(loc, value is float fi ? (int)fi : 0);
                    break;
                case "mat4":
                    Rlgl.SetUniformMatrix(loc, Matrix4x4.Transpose(value is Matrix4x4 mm ? mm : Matrix4x4.Identity));
                    break;
            }
        }
    }
}
