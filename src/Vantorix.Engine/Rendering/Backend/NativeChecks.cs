namespace Vantorix.Engine.Rendering.Backend;

/// <summary>
/// Sizes checked before memory goes to native code or comes back from it. A copy that trusts a size it was not
/// given reads or writes past the end of a buffer, and native memory has no bounds checks of its own.
/// </summary>
internal static class NativeChecks
{
    /// <summary>Bytes of a <paramref name="width"/>×<paramref name="height"/> RGBA image with 8 bits a channel.</summary>
    public static int RgbaBytes(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        return checked(width * height * 4);
    }

    /// <summary>Converts RGBA bytes into colours, pixel for pixel; both must hold exactly one image of the same size.</summary>
    public static void RgbaToColors(ReadOnlySpan<byte> rgba, Span<Color> into)
    {
        if (rgba.Length != into.Length * 4)
            throw new ArgumentException($"{rgba.Length} bytes of RGBA pixels cannot fill {into.Length} pixels", nameof(rgba));
        for (var i = 0; i < into.Length; i++)
            into[i] = Color.FromBytes(rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]);
    }

    /// <summary>Converts colours into RGBA bytes, pixel for pixel; both must hold exactly one image of the same size.</summary>
    public static void ColorsToRgba(ReadOnlySpan<Color> pixels, Span<byte> into)
    {
        if (into.Length != pixels.Length * 4)
            throw new ArgumentException($"{pixels.Length} pixels do not fit {into.Length} bytes of RGBA", nameof(into));
        for (var i = 0; i < pixels.Length; i++)
        {
            into[i * 4] = Color.ToByte(pixels[i].R);
            into[i * 4 + 1] = Color.ToByte(pixels[i].G);
            into[i * 4 + 2] = Color.ToByte(pixels[i].B);
            into[i * 4 + 3] = Color.ToByte(pixels[i].A);
        }
    }

    /// <summary>The colours of an image as RGBA bytes, checked against its size.</summary>
    public static byte[] ToRgba(Texture2D image)
    {
        var bytes = new byte[RgbaBytes(image.Width, image.Height)];
        var width = image.Width;
        image.ReadRgbaStrips((y, _, rgba) => rgba.CopyTo(bytes.AsSpan(y * width * 4)));
        return bytes;
    }

    /// <summary>
    /// Why <paramref name="mesh"/> cannot go to the GPU, or null when it can: every sub-mesh must hold whole
    /// triangles whose indices name vertices of the mesh (the GPU reads vertex buffers without bounds checks).
    /// </summary>
    public static string? MeshProblem(Mesh mesh)
    {
        var count = mesh.VertexCount;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            if (tris.Length % 3 != 0)
                return $"sub-mesh {s} holds {tris.Length} indices, which is not whole triangles";
            foreach (var i in tris)
            {
                if ((uint)i >= (uint)count)
                    return $"sub-mesh {s} names vertex {i} of a mesh of {count} vertices";
            }
        }
        return null;
    }
}
