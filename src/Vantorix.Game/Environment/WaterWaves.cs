using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Environment;

/// <summary>The wave arithmetic the water and cloud components share.</summary>
public static class WaterWaves
{
    /// <summary>Each component wrapped into [0, 1), negative values too.</summary>
    public static Vector4 Wrap(Vector4 v) => new(Wrap(v.X), Wrap(v.Y), Wrap(v.Z), Wrap(v.W));

    public static float Wrap(float x)
    {
        var r = x - MathF.Floor(x);
        return r >= 1f ? 0f : r;
    }

    /// <summary>The helicopter's world (x, z) velocity twice over, as the offsets take it.</summary>
    public static Vector4 Planar(Vector3 v) => new(v.X, v.Z, v.X, v.Z);

    /// <summary>Offset of the large water map that keeps it fixed under the moving sea.</summary>
    public static Vector2 WaterMapOffset(Vector2 tile, Vector3 position) =>
        new(tile.X * (position.X / -60000f) - (tile.X - 1f) * 0.5f, tile.Y * (position.Z / -60000f) - (tile.Y - 1f) * 0.5f);

    /// <summary>Writes "_WaveOffset" and the two wave matrices for the wrapped offsets <paramref name="o"/>.</summary>
    public static void WriteWaves(Material mat, Vector4 o, float waveScale)
    {
        mat.SetVector("_WaveOffset", o);
        // A material without a wave scale would make the matrices infinite.
        var s = waveScale != 0f ? waveScale : 1f;
        mat.SetMatrix("_WaveMatrix", Matrix4x4.CreateScale(1f / s, 1f / s, 1f) * Matrix4x4.CreateTranslation(o.X, o.Y, 0f));
        mat.SetMatrix("_WaveMatrix2", Matrix4x4.CreateScale(0.45f / s, 0.45f / s, 0.45f) * Matrix4x4.CreateTranslation(o.Z, o.W, 0f));
    }
}
