/*
 * Checks the meshes that MeshBuilder makes, and Mesh's own handling of sub-meshes and normals.
 * Size, vertex count and winding are tested. One winding rule holds throughout: a triangle is
 * clockwise seen from its front, and the cross product of its edges, (b - a) × (c - a), points to
 * that front.
 */
using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    public static TheoryData<string> Shapes => ["box", "sphere", "cylinder", "cone", "capsule", "loft"];

    /// <summary>
    /// Each shape must be convex, because the test below judges outward by the centre. The loft is
    /// convex too: its radius grows by 0.25 a unit, then shrinks by 0.28 a unit.
    /// </summary>
    private static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 3f, 4f)),
        "sphere" => MeshBuilder.Sphere(1.5f),
        "cylinder" => MeshBuilder.Cylinder(1f, 3f),
        "cone" => MeshBuilder.Cone(1f, 2f),
        "capsule" => MeshBuilder.Capsule(0.5f, 3f),
        "loft" => MeshBuilder.Loft(
            [Ring(1f), Ring(1.5f), Ring(0.8f)],
            [-2f, 0f, 2.5f]),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    /// <summary>
    /// Twelve points 30° apart, from +X towards +Y. The first point is not repeated at the end.
    /// </summary>
    private static Vector2[] Ring(float r) =>
        Enumerable.Range(0, 12).Select(i => new Vector2(MathF.Cos(i * MathF.PI / 6f) * r, MathF.Sin(i * MathF.PI / 6f) * r)).ToArray();

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ClosedShapesFaceOutwardWithUnitNormals(string shape)
    {
        var m = Build(shape);
        Assert.NotEmpty(m.Triangles);
        Assert.Equal(m.VertexCount, m.Normals.Length);
        Assert.All(m.Normals, n => Assert.Equal(1f, n.Length(), 3));
        var centre = m.Bounds.Center;
        var tris = m.Triangles;
        // Comes before the loop, so a bad index is reported here and not as an array error below.
        Assert.All(tris, i => Assert.InRange(i, 0, m.VertexCount - 1));
        for (var t = 0; t < tris.Length; t += 3)
        {
            Vector3 a = m.Vertices[tris[t]], b = m.Vertices[tris[t + 1]], c = m.Vertices[tris[t + 2]];
            // Clockwise from the front: (b - a) x (c - a) is the front normal; on a convex shape it points away from the centre.
            var face = Vector3.Cross(b - a, c - a);
            // The test is strictly greater than zero, so a triangle without area, whose cross
            // product is zero, fails as well.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f, $"{shape}: triangle {t / 3} faces inward");
        }
    }

    [Fact]
    public void BoxHasTheRequestedSize()
    {
        var m = MeshBuilder.Box(new Vector3(2f, 3f, 4f));
        Assert.Equal(new Vector3(2f, 3f, 4f), m.Bounds.Size);
        Assert.Equal(Vector3.Zero, m.Bounds.Center);
        // Four corners for each of the six faces: corners are not shared, since each face needs
        // its own normal.
        Assert.Equal(24, m.VertexCount);
    }

    [Fact]
    public void HeightGridFollowsTheMapAndFacesUp()
    {
        var heights = new float[3, 4];
        // The last sample in both directions is the only raised one. Its height of 1 is scaled by
        // the size's Y, which puts the last vertex at (30, 10, 20).
        heights[2, 3] = 1f;
        var m = MeshBuilder.HeightGrid(heights, new Vector3(30f, 10f, 20f));
        Assert.Equal(12, m.VertexCount);
        Assert.Equal(new Vector3(30f, 10f, 20f), m.Vertices[^1]);
        Assert.Equal(Vector3.Zero, m.Vertices[0]);
        // The first corner lies in a flat part of the map, so its normal is straight up.
        Assert.Equal(Vector3.UnitY, m.Normals[0]);
        var t = m.Triangles;
        var face = Vector3.Cross(m.Vertices[t[1]] - m.Vertices[t[0]], m.Vertices[t[2]] - m.Vertices[t[0]]);
        Assert.True(face.Y > 0f);
    }

    [Fact]
    public void PlaneIsCentredInXz()
    {
        var m = MeshBuilder.Plane(10f, 6f, 2, 3);
        Assert.Equal(new Vector3(10f, 0f, 6f), m.Bounds.Size);
        Assert.Equal(Vector3.Zero, m.Bounds.Center);
        // Two by three cells need one more line of vertices each way.
        Assert.Equal(3 * 4, m.VertexCount);
    }

    [Fact]
    public void CombineKeepsOnePartPerSubMeshAndMovesThem()
    {
        var m = MeshBuilder.Combine(
        [
            (MeshBuilder.Box(1f), Matrix4x4.Identity),
            (MeshBuilder.Box(1f), Matrix4x4.CreateTranslation(0f, 5f, 0f)),
        ]);
        Assert.Equal(2, m.SubMeshCount);
        Assert.Equal(48, m.VertexCount);
        // A box of side 1 reaches 0.5 above its centre, and the second one is moved up by 5.
        Assert.Equal(5.5f, m.Bounds.Max.Y, 4);
        // The second box's indices must be shifted by the 24 vertices of the first.
        Assert.All(m.GetTriangles(1), i => Assert.InRange(i, 24, 47));
    }

    [Fact]
    public void SubMeshesHoldTheirOwnTriangles()
    {
        var m = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ] };
        m.SetTriangles([0, 1, 2], 0);
        m.SetTriangles([0, 2, 3], 1);
        Assert.Equal(2, m.SubMeshCount);
        Assert.Equal([0, 2, 3], m.GetTriangles(1));
        // Triangles joins the sub-meshes in their order.
        Assert.Equal([0, 1, 2, 0, 2, 3], m.Triangles);
        // SetTriangles refuses a list that is not a multiple of three.
        Assert.Throws<ArgumentException>(() => m.SetTriangles([0, 1], 0));
    }

    [Fact]
    public void RecalculateNormalsPointToTheClockwiseFront()
    {
        // Seen from −Z (looking along +Z), (0,0) → (0,1) → (1,0) is clockwise: the front is −Z.
        var m = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], Triangles = [0, 1, 2] };
        // Here (0,1,0) × (1,0,0) = (0,0,-1), so all three vertices get -Z.
        m.RecalculateNormals();
        Assert.All(m.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }
}
