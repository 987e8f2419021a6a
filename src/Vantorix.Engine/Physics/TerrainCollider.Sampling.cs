using System.Numerics;

namespace Vantorix.Engine.Physics;

public sealed partial class TerrainCollider
{
    internal float CellX => _size.X / (_resX - 1);

    internal float CellZ => _size.Y / (_resZ - 1);

    /// <summary>Scaled height of sample (ix, iz), metres above the object.</summary>
    internal float SampleHeight(int ix, int iz) => _heights[iz * _resX + ix] * _heightScale;

    /// <summary>Height relative to the object at a point relative to the grid corner, clamped to the grid.</summary>
    internal float LocalHeight(float lx, float lz)
    {
        float cx = CellX, cz = CellZ;
        var fx = Math.Clamp(lx / cx, 0f, _resX - 1);
        var fz = Math.Clamp(lz / cz, 0f, _resZ - 1);
        var ix = Math.Min((int)fx, _resX - 2);
        var iz = Math.Min((int)fz, _resZ - 2);
        var u = fx - ix;
        var v = fz - iz;
        var h00 = SampleHeight(ix, iz);
        var h11 = SampleHeight(ix + 1, iz + 1);
        // Split along the (0,0)-(1,1) diagonal: u >= v is the triangle with corner (1,0).
        if (u >= v)
        {
            var h10 = SampleHeight(ix + 1, iz);
            return h00 + u * (h10 - h00) + v * (h11 - h10);
        }
        var h01 = SampleHeight(ix, iz + 1);
        return h00 + v * (h01 - h00) + u * (h11 - h01);
    }

    internal Vector3 LocalNormal(float lx, float lz)
    {
        float cx = CellX, cz = CellZ;
        var fx = Math.Clamp(lx / cx, 0f, _resX - 1);
        var fz = Math.Clamp(lz / cz, 0f, _resZ - 1);
        var ix = Math.Min((int)fx, _resX - 2);
        var iz = Math.Min((int)fz, _resZ - 2);
        var u = fx - ix;
        var v = fz - iz;
        var h00 = SampleHeight(ix, iz);
        var h11 = SampleHeight(ix + 1, iz + 1);
        float dhdx, dhdz;
        if (u >= v)
        {
            var h10 = SampleHeight(ix + 1, iz);
            dhdx = (h10 - h00) / cx;
            dhdz = (h11 - h10) / cz;
        }
        else
        {
            var h01 = SampleHeight(ix, iz + 1);
            dhdz = (h01 - h00) / cz;
            dhdx = (h11 - h01) / cx;
        }
        return Vector3.Normalize(new Vector3(-dhdx, 1f, -dhdz));
    }

    /// <summary>The two triangles of cell (ix, iz) in coordinates relative to the object (grid corner at the origin).</summary>
    internal void CellTriangles(int ix, int iz, out Vector3 a, out Vector3 b, out Vector3 c, out Vector3 d)
    {
        float cx = CellX, cz = CellZ;
        float x0 = ix * cx, x1 = (ix + 1) * cx, z0 = iz * cz, z1 = (iz + 1) * cz;
        a = new Vector3(x0, SampleHeight(ix, iz), z0);
        b = new Vector3(x1, SampleHeight(ix + 1, iz), z0);
        c = new Vector3(x1, SampleHeight(ix + 1, iz + 1), z1);
        d = new Vector3(x0, SampleHeight(ix, iz + 1), z1);
        // Triangles: (a, b, c) where u >= v, and (a, c, d).
    }

    /// <summary>Lowest and highest scaled sample, metres above the object.</summary>
    internal void HeightRange(out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        foreach (var h in _heights)
        {
            var s = h * _heightScale;
            if (s < min) min = s;
            if (s > max) max = s;
        }
    }
}
