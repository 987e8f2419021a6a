using System.Numerics;

namespace Vantorix.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Shares the body's mass among its wheels so that, standing level on all of them, no wheel needs more than its
    /// share: the masses sum to the body's mass and balance about the centre of mass. With the centre of mass outside
    /// the wheels the nearest balance is used; with the wheels in a line, equal shares.
    /// </summary>
    private static void ComputeSprungMasses(Rigidbody b)
    {
        var wheels = b.Wheels;
        var n = wheels.Count;
        if (n == 0)
            return;
        var m = b.Mass;
        Span<float> x = stackalloc float[n];
        Span<float> z = stackalloc float[n];
        Span<float> share = stackalloc float[n];
        for (var i = 0; i < n; i++)
        {
            var p = wheels[i].MountInBody(b);
            x[i] = p.X;
            z[i] = p.Z;
            share[i] = m / n;
        }
        if (n >= 3)
            Balance(x, z, share, m);
        else if (n == 2)
            BalanceLine(x, z, share, m);
        for (var i = 0; i < n; i++)
            wheels[i].SprungMassInternal = share[i];
    }

    /// <summary>Least change from equal shares with Σm = M, Σm·x = 0, Σm·z = 0.</summary>
    private static void Balance(Span<float> x, Span<float> z, Span<float> share, float mass)
    {
        var n = share.Length;
        // Rows of A: 1, x, z. Solve (A Aᵀ) λ = b − A m0, then m = m0 + Aᵀ λ.
        double s1 = n, sx = 0, sz = 0, sxx = 0, sxz = 0, szz = 0, r1 = mass, rx = 0, rz = 0;
        for (var i = 0; i < n; i++)
        {
            sx += x[i];
            sz += z[i];
            sxx += x[i] * x[i];
            sxz += x[i] * z[i];
            szz += z[i] * z[i];
            r1 -= share[i];
            rx -= share[i] * x[i];
            rz -= share[i] * z[i];
        }
        var a = new Matrix4x4(
            (float)s1, (float)sx, (float)sz, 0f,
            (float)sx, (float)sxx, (float)sxz, 0f,
            (float)sz, (float)sxz, (float)szz, 0f,
            0f, 0f, 0f, 1f);
        var det = a.GetDeterminant();
        if (MathF.Abs(det) < 1e-9f * MathF.Max(1f, (float)(sxx * szz)) || !Matrix4x4.Invert(a, out var inv))
            return;
        var rhs = new Vector3((float)r1, (float)rx, (float)rz);
        var lambda = Vector3.Transform(rhs, inv);
        float total = 0f;
        for (var i = 0; i < n; i++)
        {
            share[i] = MathF.Max(0f, share[i] + lambda.X + lambda.Y * x[i] + lambda.Z * z[i]);
            total += share[i];
        }
        if (total <= 0f)
        {
            share.Fill(mass / n);
            return;
        }
        for (var i = 0; i < n; i++)
            share[i] *= mass / total;
    }

    /// <summary>Two wheels: the lever rule along the line between them.</summary>
    private static void BalanceLine(Span<float> x, Span<float> z, Span<float> share, float mass)
    {
        var dx = x[1] - x[0];
        var dz = z[1] - z[0];
        var len2 = dx * dx + dz * dz;
        if (len2 < 1e-8f)
            return;
        // Where the centre of mass (the origin) projects onto the line, as a fraction from wheel 0.
        var f = Math.Clamp(-(x[0] * dx + z[0] * dz) / len2, 0f, 1f);
        share[0] = mass * (1f - f);
        share[1] = mass * f;
    }
}
