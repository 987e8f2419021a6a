/*
 * Makes and keeps the GPU side of meshes, textures, render textures and shaders, and copies render
 * texture pixels to and from images. Each GPU record is made on first use and stored in the engine
 * object's Gpu field, with a release action registered in _owned. For meshes and textures the
 * record's version numbers are compared with the object's at each use, so changed data reaches the
 * GPU only once its version differs. Meshes too large for 16-bit indices become several chunks,
 * which Draw goes through. The work is done by GL calls, so it needs the thread that owns the GL
 * context.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantorix.Engine.Rendering.Backend;

internal sealed partial class GpuRenderer
{
    /// <summary>
    /// The release actions capture the GPU record and not the engine object, so the delegates
    /// themselves do not keep that object alive.
    /// </summary>
    private readonly OwnedResources _owned = new();
    private const int MaxChunkVertices = 65535; // rlgl draws 16-bit indices

    /// <summary>
    /// Version is -1 while nothing is uploaded. Triangles have their own version so that a change
    /// of vertices alone can keep the index buffer. Chunks stays empty for a mesh that failed its
    /// check.
    /// </summary>
    private sealed class GpuMesh
    {
        public int Version = -1;
        public int TrianglesVersion = -1;
        public List<Chunk> Chunks = [];
    }

    /// <summary>
    /// SubStart and SubCount are indexed by submesh and count indices, not triangles.
    /// </summary>
    private sealed class Chunk
    {
        public Raylib_cs.Mesh Mesh;
        public int VertexCount;
        public int IndexCount;
        public int[] SubStart = [];
        public int[] SubCount = [];
    }

    /// <summary>
    /// Version follows the pixels and Sampler the wrap and filter settings, so either can be
    /// renewed alone. Setting Sampler to -1 forces the settings, and any mipmaps, to be applied
    /// again.
    /// </summary>
    private sealed class GpuTexture
    {
        public uint Id;
        public int Version = -1;
        public int Sampler = -1;
        public int Width;
        public int Height;
    }

    /// <summary>
    /// Uniforms is the list SetMaterial walks. Locations serves lookups by name and also holds the
    /// point light arrays.
    /// </summary>
    private sealed class GpuShader
    {
        public Raylib_cs.Shader Program;
        public bool Failed;
        public readonly Dictionary<string, int> Locations = new(StringComparer.Ordinal);
        public (string Name, string Type, int Location)[] Uniforms = [];
    }

    /// <summary>
    /// A Target.Id of 0 means released, and EnsureRenderTexture then makes a new target.
    /// </summary>
    internal sealed class GpuTarget
    {
        public RenderTexture2D Target;
        public int Sampler = -1;
    }

    // ---- meshes ------------------------------------------------------------------------------------------

    private unsafe GpuMesh Upload(Mesh mesh)
    {
        if (mesh.Gpu is not GpuMesh g)
        {
            g = new GpuMesh();
            mesh.Gpu = g;
            _owned.Add(mesh, () => Unload(g));
        }
        // A released mesh has nothing left to upload: what the GPU holds is all there is.
        if (g.Version == mesh.Version || mesh.IsReleased)
            return g;
        // Version is still -1 on a first upload and after Unload, when there are no buffers to
        // refresh.
        var dynamic = g.Version != -1;
        // Same sizes: refresh the buffers in place (particles, lines and text change every frame).
        if (dynamic && g.TrianglesVersion == mesh.TrianglesVersion && g.Chunks.Count == 1 && mesh.VertexCount <= MaxChunkVertices
            && g.Chunks[0].VertexCount == mesh.VertexCount && g.Chunks[0].IndexCount == TotalIndices(mesh))
        {
            RefreshVertices(g.Chunks[0], mesh);
            g.Version = mesh.Version;
            return g;
        }
        // The sizes or triangles differ, so the old buffers are freed and the chunks built anew.
        Unload(g);
        if (NativeChecks.MeshProblem(mesh) is { } problem)
        {
            // Drawn as nothing rather than let the GPU read past its buffers.
            Core.Log.Error($"The mesh '{mesh.Name}' is not drawn: {problem}.");
            // The versions are recorded for a bad mesh too, so the error is logged once per
            // version and not at each draw.
            g.Version = mesh.Version;
            g.TrianglesVersion = mesh.TrianglesVersion;
            return g;
        }
        // Changes the mesh itself, and has to come before Split copies the normals.
        if (mesh.Normals.Length != mesh.VertexCount)
            mesh.RecalculateNormals();
        foreach (var chunk in Split(mesh))
        {
            // True asks for dynamic buffers, which RefreshVertices can later rewrite.
            Raylib.UploadMesh(ref chunk.Mesh, true);
            ReleaseCpuCopy(ref chunk.Mesh);
            g.Chunks.Add(chunk);
        }
        // Read after RecalculateNormals, so a version change made there would not cause a second
        // upload.
        g.Version = mesh.Version;
        g.TrianglesVersion = mesh.TrianglesVersion;
        // Has to wait for the loop to end, because Split reads the mesh's arrays as the chunks are
        // asked for.
        if (mesh.ReleaseAfterUpload)
            mesh.ReleaseArrays();
        return g;
    }

    /// <summary>
    /// Frees Raylib's copy of the arrays once the driver holds them: nothing reads it afterwards, and the mesh
    /// would otherwise be kept three times (our arrays, Raylib's, the driver's).
    /// </summary>
    private static unsafe void ReleaseCpuCopy(ref Raylib_cs.Mesh m)
    {
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.TexCoords);
        Raylib.MemFree(m.Colors);
        Raylib.MemFree(m.Indices);
        // Raylib.UnloadMesh frees these pointers as well; null keeps it from freeing them twice.
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords = null;
        m.Colors = null;
        m.Indices = null;
    }

    /// <summary>
    /// These grow to the largest mesh refreshed and are then reused, so meshes that change each
    /// frame do not allocate each time.
    /// </summary>
    private Vector3[] _normalScratch = [];
    private Vector2[] _uvScratch = [];
    private byte[] _colorScratch = [];

    /// <summary>Writes the mesh's vertex arrays into the buffers of its one chunk, of the same vertex count.</summary>
    private void RefreshVertices(Chunk c, Mesh mesh)
    {
        var n = c.VertexCount;
        // A larger mesh would write past the end of the GL buffers.
        if (mesh.VertexCount != n)
            throw new ArgumentException($"the mesh has {mesh.VertexCount} vertices, its buffers {n}", nameof(mesh));
        // The second argument is Raylib's buffer number: 0 positions, 1 texture coordinates, 2
        // normals, 3 colours. Indices are not sent, as Upload comes here only when the triangles
        // are unchanged.
        Raylib.UpdateMeshBuffer(c.Mesh, 0, MemoryMarshal.Cast<Vector3, float>(mesh.Vertices.AsSpan()), 0);
        Raylib.UpdateMeshBuffer(c.Mesh, 1, MemoryMarshal.Cast<Vector2, float>(Filled(mesh.Uvs, n, Vector2.Zero, ref _uvScratch)), 0);
        Raylib.UpdateMeshBuffer(c.Mesh, 2, MemoryMarshal.Cast<Vector3, float>(Filled(mesh.Normals, n, Vector3.UnitY, ref _normalScratch)), 0);
        // Four bytes per vertex. The scratch may be longer than needed from an earlier mesh, so
        // only its first n * 4 bytes are used.
        if (_colorScratch.Length < n * 4)
            _colorScratch = new byte[n * 4];
        var colors = _colorScratch.AsSpan(0, n * 4);
        var source = mesh.Colors;
        for (var i = 0; i < n; i++)
        {
            var col = i < source.Length ? source[i] : Color.White;
            colors[i * 4] = Color.ToByte(col.R);
            colors[i * 4 + 1] = Color.ToByte(col.G);
            colors[i * 4 + 2] = Color.ToByte(col.B);
            colors[i * 4 + 3] = Color.ToByte(col.A);
        }
        Raylib.UpdateMeshBuffer(c.Mesh, 3, (ReadOnlySpan<byte>)colors, 0);
    }

    /// <summary><paramref name="values"/> when it holds one per vertex, else a scratch copy padded with <paramref name="missing"/>.</summary>
    private static ReadOnlySpan<T> Filled<T>(T[] values, int count, T missing, ref T[] scratch)
    {
        if (values.Length == count)
            return values;
        // An array that is too long is cut and one that is too short is padded: 3 values for a
        // count of 5 keep the 3 and add 2 fillers. The returned span lies in the scratch, so the
        // next call with the same scratch overwrites it.
        if (scratch.Length < count)
            scratch = new T[count];
        var span = scratch.AsSpan(0, count);
        var kept = Math.Min(values.Length, count);
        values.AsSpan(0, kept).CopyTo(span);
        span[kept..].Fill(missing);
        return span;
    }

    /// <summary>
    /// Upload compares this with the chunk's index count to decide whether the buffers can be kept.
    /// </summary>
    private static int TotalIndices(Mesh mesh)
    {
        var n = 0;
        for (var s = 0; s < mesh.SubMeshCount; s++)
            n += mesh.GetTriangles(s).Length;
        return n;
    }

    /// <summary>
    /// With a map, vertex i of the chunk comes from mesh vertex map[i]; with null, vertices are
    /// copied in order. The arrays of rm must already be allocated for that count. Missing normals
    /// become up, missing coordinates zero and missing colours white.
    /// </summary>
    private static unsafe void WriteVertices(ref Raylib_cs.Mesh rm, Mesh mesh, int[]? map)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var uv = mesh.Uvs;
        var col = mesh.Colors;
        var count = map?.Length ?? v.Length;
        var pv = (Vector3*)rm.Vertices;
        var pn = (Vector3*)rm.Normals;
        var pt = (Vector2*)rm.TexCoords;
        var pc = rm.Colors;
        for (var i = 0; i < count; i++)
        {
            var src = map is null ? i : map[i];
            pv[i] = v[src];
            pn[i] = src < n.Length ? n[src] : Vector3.UnitY;
            pt[i] = src < uv.Length ? uv[src] : Vector2.Zero;
            var c = src < col.Length ? col[src] : Color.White;
            pc[i * 4] = Color.ToByte(c.R);
            pc[i * 4 + 1] = Color.ToByte(c.G);
            pc[i * 4 + 2] = Color.ToByte(c.B);
            pc[i * 4 + 3] = Color.ToByte(c.A);
        }
    }

    /// <summary>One chunk when the mesh fits 16-bit indices, else triangles regrouped into chunks of at most 65535 vertices.</summary>
    private static unsafe IEnumerable<Chunk> Split(Mesh mesh)
    {
        var subs = mesh.SubMeshCount;
        if (mesh.VertexCount <= MaxChunkVertices)
        {
            // The null map keeps the vertex order, so the triangle indices are used unchanged.
            yield return MakeChunk(mesh, null, Enumerable.Range(0, subs).Select(mesh.GetTriangles).ToArray());
            yield break;
        }
        // map leads from a chunk's vertex to the mesh's, and lookup leads back, so triangles in
        // one chunk share their vertices.
        var map = new List<int>();
        var lookup = new Dictionary<int, int>();
        var lists = new List<int>[subs];
        for (var s = 0; s < subs; s++)
            lists[s] = [];
        for (var s = 0; s < subs; s++)
        {
            var tris = mesh.GetTriangles(s);
            // An incomplete last triangle is dropped: 7 indices give 2 triangles.
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                // Allows for three new vertices before starting a triangle, so none is torn
                // between two chunks. At 65532 vertices it still fits; at 65533 the chunk is
                // closed.
                if (map.Count + 3 > MaxChunkVertices)
                {
                    // The lists are copied into arrays here because they are cleared for the next
                    // chunk. A vertex used on both sides of the cut is stored in both chunks.
                    yield return MakeChunk(mesh, [.. map], lists.Select(l => l.ToArray()).ToArray());
                    map.Clear();
                    lookup.Clear();
                    foreach (var l in lists)
                        l.Clear();
                }
                for (var k = 0; k < 3; k++)
                {
                    var src = tris[i + k];
                    // In a fresh chunk, triangle (10, 11, 12) becomes (0, 1, 2), and (12, 11, 13)
                    // after it becomes (2, 1, 3).
                    if (!lookup.TryGetValue(src, out var dst))
                    {
                        dst = map.Count;
                        map.Add(src);
                        lookup[src] = dst;
                    }
                    lists[s].Add(dst);
                }
            }
        }
        // The last chunk is usually only partly full, and a mesh without whole triangles yields
        // none.
        if (map.Count > 0)
            yield return MakeChunk(mesh, [.. map], lists.Select(l => l.ToArray()).ToArray());
    }

    /// <summary>
    /// Lays the submeshes' index lists end to end in one buffer: lists of 6 and 3 indices start at
    /// 0 and 6. The indices must already be numbered for this chunk.
    /// </summary>
    private static unsafe Chunk MakeChunk(Mesh mesh, int[]? map, int[][] subIndices)
    {
        var vcount = map?.Length ?? mesh.VertexCount;
        var icount = subIndices.Sum(s => s.Length);
        var rm = new Raylib_cs.Mesh(vcount, icount / 3);
        rm.AllocVertices();
        rm.AllocNormals();
        rm.AllocTexCoords();
        rm.AllocColors();
        rm.AllocIndices();
        WriteVertices(ref rm, mesh, map);
        var idx = rm.Indices;
        var chunk = new Chunk { VertexCount = vcount, IndexCount = icount, SubStart = new int[subIndices.Length], SubCount = new int[subIndices.Length] };
        var at = 0;
        for (var s = 0; s < subIndices.Length; s++)
        {
            chunk.SubStart[s] = at;
            chunk.SubCount[s] = subIndices[s].Length;
            // Fits in 16 bits, as a chunk has at most 65535 vertices and so a highest index of
            // 65534.
            foreach (var i in subIndices[s])
                idx[at++] = (ushort)i;
        }
        // Raylib's mesh is a struct, so it is stored only once its array pointers are set; an
        // earlier copy would lack them.
        chunk.Mesh = rm;
        return chunk;
    }

    /// <summary>
    /// Serves both as the step before a rebuild and as the release action. A second call finds no
    /// chunks and does nothing.
    /// </summary>
    private static void Unload(GpuMesh g)
    {
        foreach (var c in g.Chunks)
            Raylib.UnloadMesh(c.Mesh);
        g.Chunks.Clear();
        g.Version = -1;
    }

    // ---- textures ----------------------------------------------------------------------------------------

    /// <summary>The GL texture id to sample for <paramref name="t"/> (Raylib's 1×1 white one when null).</summary>
    private uint TextureId(Texture? t) => t switch
    {
        Texture2D t2 => Upload(t2).Id,
        RenderTexture rt => EnsureRenderTexture(rt).Target.Texture.Id,
        _ => Rlgl.GetTextureIdDefault(),
    };

    private unsafe GpuTexture Upload(Texture2D t)
    {
        if (t.Gpu is not GpuTexture g)
        {
            g = new GpuTexture();
            t.Gpu = g;
            _owned.Add(t, () =>
            {
                if (g.Id != 0)
                    Rlgl.UnloadTexture(g.Id);
                g.Id = 0;
            });
        }
        if (g.Version != t.Version)
        {
            // Storage is made anew only when there is none or the size changed; otherwise the new
            // pixels go into the same texture.
            if (g.Id == 0 || g.Width != t.Width || g.Height != t.Height)
            {
                if (g.Id != 0)
                    Rlgl.UnloadTexture(g.Id);
                // Null data reserves the storage without filling it; the strips below bring the
                // pixels.
                g.Id = Rlgl.LoadTexture(null, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                g.Width = t.Width;
                g.Height = t.Height;
                // A new texture has none of the wrap and filter settings yet.
                g.Sampler = -1;
            }
            // In strips of rows, so no byte copy of the whole picture is made on the way (a texture painted row by row holds none at all).
            var id = g.Id;
            var width = t.Width;
            t.ReadRgbaStrips((y, rows, rgba) =>
            {
                fixed (byte* p = rgba)
                    Rlgl.UpdateTexture(id, 0, y, width, rows, PixelFormat.UncompressedR8G8B8A8, p);
            });
            g.Version = t.Version;
            t.Uploaded();
            // New pixels leave the smaller levels out of date, so the block below is made to build
            // them again.
            if (t.HasMipMaps)
                g.Sampler = -1;
        }
        // Comes after the pixels because mipmaps are built from them.
        if (g.Sampler != t.SamplerVersion)
        {
            // A plain header round the existing id, making no new texture. GenTextureMipmaps
            // updates its level count, which ApplySampler reads.
            var rt = new Raylib_cs.Texture2D { Id = g.Id, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (t.HasMipMaps)
                Raylib.GenTextureMipmaps(ref rt);
            ApplySampler(rt, t);
            g.Sampler = t.SamplerVersion;
        }
        return g;
    }

    private static void ApplySampler(Raylib_cs.Texture2D rt, Texture t)
    {
        Raylib.SetTextureWrap(rt, t.WrapMode switch
        {
            TextureWrapMode.Clamp => TextureWrap.Clamp,
            TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            _ => TextureWrap.Repeat,
        });
        // Trilinear needs more than one mipmap level and falls back to bilinear without it.
        Raylib.SetTextureFilter(rt, t.FilterMode switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Trilinear when rt.Mipmaps > 1 => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        });
    }

    /// <summary>
    /// Returns the live target, renewing its wrap and filter if they changed, or makes one when
    /// there is none or it was released.
    /// </summary>
    public GpuTarget EnsureRenderTexture(RenderTexture rt)
    {
        if (rt.Gpu is GpuTarget g && g.Target.Id != 0)
        {
            if (g.Sampler != rt.SamplerVersion)
            {
                ApplySampler(g.Target.Texture, rt);
                g.Sampler = rt.SamplerVersion;
            }
            return g;
        }
        g = new GpuTarget { Target = Raylib.LoadRenderTexture(rt.Width, rt.Height) };
        rt.MarkCreated();
        ApplySampler(g.Target.Texture, rt);
        g.Sampler = rt.SamplerVersion;
        rt.Gpu = g;
        var captured = g;
        // Shares its record with ReleaseRenderTexture. Whichever runs first clears the target, and
        // the other then sees an Id of 0 and frees nothing.
        _owned.Add(rt, () =>
        {
            if (captured.Target.Id != 0)
                Raylib.UnloadRenderTexture(captured.Target);
            captured.Target = default;
        });
        return g;
    }

    /// <summary>The GL texture of a render texture, made now if needed; for the UI's drawing.</summary>
    internal uint RenderTextureId(RenderTexture rt) => EnsureRenderTexture(rt).Target.Texture.Id;

    public void CreateRenderTexture(RenderTexture texture) => EnsureRenderTexture(texture);

    public void ReleaseRenderTexture(RenderTexture rt)
    {
        if (rt.Gpu is GpuTarget g && g.Target.Id != 0)
        {
            // Queued drawing may still use this target, so it is sent before the target goes.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadRenderTexture(g.Target);
            g.Target = default;
        }
    }

    /// <summary>
    /// Returns false when there is no picture to give, but throws when the sizes differ, as that is
    /// the caller's mistake.
    /// </summary>
    public unsafe bool ReadRenderTexture(RenderTexture rt, Texture2D into)
    {
        // Never drawn into on this GPU: nothing to read.
        if (rt.Gpu is null)
            return false;
        if (into.Width != rt.Width || into.Height != rt.Height)
            throw new ArgumentException($"the image is {into.Width}×{into.Height}, the render texture {rt.Width}×{rt.Height}", nameof(into));
        var g = EnsureRenderTexture(rt);
        // Drawing still queued would otherwise be missing from the picture read back.
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromTexture(g.Target.Texture);
        try
        {
            // The GPU's copy is read only when it is exactly the picture asked for.
            if (img.Data is null || img.Width != rt.Width || img.Height != rt.Height || img.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Core.Log.WarningOnce($"read-back {rt.Name}", $"The render texture '{rt.Name}' ({rt.Width}×{rt.Height}) could not be read back: the GPU gave {img.Width}×{img.Height} {img.Format}.");
                return false;
            }
            // GL rows start at the bottom, as ours do: copy straight through.
            NativeChecks.RgbaToColors(new ReadOnlySpan<byte>(img.Data, NativeChecks.RgbaBytes(img.Width, img.Height)), into.PixelsNoCopy);
            into.Apply();
        }
        finally
        {
            // Frees Raylib's copy on the early return and on an exception too.
            Raylib.UnloadImage(img);
        }
        return true;
    }

    /// <summary>
    /// Replaces the whole picture, making the target first if needed. The sizes must match, because
    /// the upload covers the full width and height.
    /// </summary>
    public unsafe void WriteRenderTexture(RenderTexture rt, Texture2D image)
    {
        if (image.Width != rt.Width || image.Height != rt.Height)
            throw new ArgumentException($"the image is {image.Width}×{image.Height}, the render texture {rt.Width}×{rt.Height}", nameof(image));
        var g = EnsureRenderTexture(rt);
        var tex = g.Target.Texture;
        if (tex.Id == 0 || tex.Width != rt.Width || tex.Height != rt.Height)
        {
            Core.Log.WarningOnce($"write {rt.Name}", $"The render texture '{rt.Name}' ({rt.Width}×{rt.Height}) has no GPU picture of its size to write to.");
            return;
        }
        var bytes = NativeChecks.ToRgba(image);
        fixed (byte* p = bytes)
            Rlgl.UpdateTexture(tex.Id, 0, 0, rt.Width, rt.Height, PixelFormat.UncompressedR8G8B8A8, p);
    }

    // ---- shaders -----------------------------------------------------------------------------------------

    private GpuShader Compile(Shader shader)
    {
        if (shader.Gpu is GpuShader g)
            return g;
        g = new GpuShader();
        // Stored before compiling, so a failure is remembered as well: the shader is not tried
        // again at each draw and the error is logged once.
        shader.Gpu = g;
        var program = Raylib.LoadShaderFromMemory(shader.VertexSource, shader.FragmentSource);
        // Raylib hands back its default shader when compiling fails, so that id counts as failure
        // just as 0 does.
        if (program.Id == 0 || program.Id == Rlgl.GetShaderIdDefault())
        {
            g.Failed = true;
            Core.Log.Error($"The shader '{shader.Name}' did not compile; objects using it are not drawn.");
            return g;
        }
        g.Program = program;
        // Declared uniforms the program does not use have no location and are dropped, which
        // spares SetMaterial from looking up values for them.
        g.Uniforms = shader.Uniforms.Select(kv => (kv.Key, kv.Value, Raylib.GetShaderLocation(program, kv.Key)))
            .Where(u => u.Item3 >= 0).ToArray();
        foreach (var u in g.Uniforms)
            g.Locations[u.Name] = u.Location;
        // Arrays are found by their first element's name.
        foreach (var name in new[] { "_PointLightPos", "_PointLightColor" })
        {
            var loc = Raylib.GetShaderLocation(program, name + "[0]");
            if (loc >= 0)
                g.Locations[name] = loc;
        }
        var captured = g;
        // Registered without an owner, unlike the meshes and textures above.
        _owned.Add(null, () =>
        {
            if (!captured.Failed)
                Raylib.UnloadShader(captured.Program);
        });
        return g;
    }

    /// <summary>
    /// Finds only names listed in the shader's Uniforms table, plus the two light arrays. A frame
    /// value such as mvp is therefore not sent to a shader whose table leaves it out.
    /// </summary>
    private static int Loc(GpuShader g, string name) => g.Locations.TryGetValue(name, out var l) ? l : -1;
}
