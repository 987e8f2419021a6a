using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// Plain shapes for meshes drawn with <see cref="RailwayTextures.Track"/>: every vertex samples its white band, so
/// the vertex colour alone paints the part and it shares the track's one draw.
/// </summary>
internal static class AtlasParts
{
    private static readonly Vector2 White = new(RailwayTextures.WhiteU, 0.5f);

    /// <summary>Any mesh (a cylinder, a cone) placed and painted as the other parts: its texture coordinates all on the white band.</summary>
    public static void Add(MeshAccumulator acc, Mesh mesh, Vector3 position, Quaternion rotation, Color colour)
    {
        var copy = mesh.Clone();
        copy.Uvs = Enumerable.Repeat(White, copy.VertexCount).ToArray();
        acc.Add(copy, position, rotation, colour);
    }

    /// <summary>A four-corner patch (corners in order round its edge) facing <paramref name="facing"/>.</summary>
    public static void Quad(MeshAccumulator acc, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 facing, Color colour)
    {
        var s = acc.VertexCount;
        acc.AddVertex(a, facing, White, colour);
        acc.AddVertex(b, facing, White, colour);
        acc.AddVertex(c, facing, White, colour);
        acc.AddVertex(d, facing, White, colour);
        acc.Triangle(s, s + 1, s + 2, facing);
        acc.Triangle(s, s + 2, s + 3, facing);
    }

    /// <summary>A flat strip from <paramref name="from"/> to <paramref name="to"/>, <paramref name="halfWidth"/> to each side (a vector), facing <paramref name="facing"/>.</summary>
    public static void Strip(MeshAccumulator acc, Vector3 from, Vector3 to, Vector3 halfWidth, Vector3 facing, Color colour) =>
        Quad(acc, from - halfWidth, from + halfWidth, to + halfWidth, to - halfWidth, facing, colour);

    /// <summary>A box's four long faces round its z axis, for a beam whose ends never show: two thirds of a closed box's triangles.</summary>
    public static void Beam(MeshAccumulator acc, Vector3 centre, Vector3 size, Quaternion rotation, Color colour)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), rotation);
        Vector3 N(Vector3 n) => Vector3.Transform(n, rotation);
        Quad(acc, P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), N(-Vector3.UnitX), colour);
        Quad(acc, P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), N(Vector3.UnitX), colour);
        Quad(acc, P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), N(Vector3.UnitY), colour);
        Quad(acc, P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), N(-Vector3.UnitY), colour);
    }

    /// <summary>A box from its centre and size, turned by <paramref name="rotation"/>; its bottom is left open unless <paramref name="closed"/>.</summary>
    public static void Box(MeshAccumulator acc, Vector3 centre, Vector3 size, Quaternion rotation, Color colour, bool closed = false)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), rotation);
        Vector3 N(Vector3 n) => Vector3.Transform(n, rotation);
        Quad(acc, P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), N(-Vector3.UnitZ), colour);
        Quad(acc, P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), N(Vector3.UnitZ), colour);
        Quad(acc, P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), N(-Vector3.UnitX), colour);
        Quad(acc, P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), N(Vector3.UnitX), colour);
        Quad(acc, P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), N(Vector3.UnitY), colour);
        if (closed)
            Quad(acc, P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), N(-Vector3.UnitY), colour);
    }
}
