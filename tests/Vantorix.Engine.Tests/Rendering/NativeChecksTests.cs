/*
 * Checks the guards that stand before data is handed to native code: buffer lengths, image sizes
 * and mesh indices. The copies and the size calculation refuse bad input by throwing, whereas
 * MeshProblem returns a text that tells what is wrong, or null when the mesh may be uploaded.
 */
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Rendering.Backend;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class NativeChecksTests
{
    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 3)]
    [InlineData(3, 4)]
    [InlineData(0, 1)]
    public void PixelCopiesRefuseBuffersOfAnotherSize(int pixels, int bytesForPixels)
    {
        var colours = new Color[pixels];
        // Four bytes to a pixel: 4 pixels need 16 bytes, so 12 must be refused. A buffer that is
        // too long is refused just like one that is too short.
        var bytes = new byte[bytesForPixels * 4];
        if (pixels == bytesForPixels)
        {
            NativeChecks.ColorsToRgba(colours, bytes);
            NativeChecks.RgbaToColors(bytes, colours);
            return;
        }
        Assert.Throws<ArgumentException>(() => NativeChecks.ColorsToRgba(colours, bytes));
        Assert.Throws<ArgumentException>(() => NativeChecks.RgbaToColors(bytes, colours));
    }

    [Fact]
    public void PixelsSurviveTheRoundTripThroughBytes()
    {
        var image = new Texture2D(2, 1);
        image.SetPixel(0, 0, new Color(1f, 0f, 0.5f, 1f));
        image.SetPixel(1, 0, new Color(0f, 1f, 0f, 0f));
        var bytes = NativeChecks.ToRgba(image);
        // Bytes are in the order R, G, B, A. 0.5 × 255 = 127.5 is rounded to 128.
        Assert.Equal(new byte[] { 255, 0, 128, 255, 0, 255, 0, 0 }, bytes);
        var back = new Texture2D(2, 1);
        // PixelsNoCopy gives the image's own array, so the copy writes straight into the image.
        NativeChecks.RgbaToColors(bytes, back.PixelsNoCopy);
        // Compares bytes and not colours: 128 / 255 is not exactly the 0.5 that was put in.
        Assert.Equal(bytes, NativeChecks.ToRgba(back));
    }

    [Fact]
    public void ImageSizesThatOverflowAreRefused()
    {
        // 1.6 billion pixels still fit an int, but four bytes for each make 6.4 billion, which
        // does not. Without a checked product the length would wrap round.
        Assert.Throws<OverflowException>(() => NativeChecks.RgbaBytes(40_000, 40_000));
        Assert.Throws<ArgumentOutOfRangeException>(() => NativeChecks.RgbaBytes(-1, 4));
    }

    public static TheoryData<string, int[], string?> Meshes => new()
    {
        { "whole triangles", [0, 1, 2, 2, 1, 3], null },
        { "a broken triangle", [0, 1, 2, 3], "not whole triangles" },
        { "a vertex past the end", [0, 1, 4], "vertex 4 of a mesh of 4" },
        { "a negative index", [0, -1, 2], "vertex -1" },
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void AMeshGoesToTheGpuOnlyWhenItsIndicesNameItsVertices(string name, int[] triangles, string? problem)
    {
        // Only the number of vertices counts here: with four, the valid indices are 0 to 3.
        var mesh = new Mesh(name) { Vertices = new System.Numerics.Vector3[4] };
        // The setter takes any list; the upload is where it must be whole.
        mesh.Triangles = triangles;
        var found = NativeChecks.MeshProblem(mesh);
        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    [Fact]
    public void AnIndexEditedInPlaceIsCaughtToo()
    {
        var mesh = MeshBuilder.Box(1f);
        Assert.Null(NativeChecks.MeshProblem(mesh));
        // GetTriangles hands out the mesh's own array, so this edit passes by every setter. The
        // check must therefore read the indices themselves each time. The value is one past the
        // last vertex.
        mesh.GetTriangles(0)[5] = mesh.VertexCount;
        Assert.NotNull(NativeChecks.MeshProblem(mesh));
    }
}
