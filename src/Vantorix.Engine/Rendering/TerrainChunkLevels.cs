namespace Vantorix.Engine.Rendering;

/// <summary>
/// The coarser levels of one square chunk of 2^k cells, as right-triangle meshes: the chunk is halved along a
/// diagonal, each half again at the midpoint of its long side, and so on down to half cells. A level keeps splitting
/// only the triangles whose plane misses some sample under them by more than its tolerance, so a lone peak gets a fan
/// of small triangles round it and the smooth ground about it stays in a few large ones. Each split's error is the
/// worst over both triangles that share its long side and everything below them, so a split on one side is always
/// matched on the other and a level has no cracks inside the chunk. Errors are measured against the full grid,
/// cell middles too; where a level comes down to both halves of a cell, the cell is drawn as the full grid draws it
/// (split from its (0, 0) corner), so a level is never further than its tolerance from the full grid.
/// </summary>
internal static class TerrainChunkLevels
{
    /// <summary>
    /// A level: the tolerance it was made for; its triangles as local sample indices (z · (n + 1) + x), three each, wound as the full grid is; its
    /// greatest height difference in metres from the full grid (samples and cell middles, where the full grid's
    /// diagonal may run the other way); its height at each sample along each side (south z = 0, east x = n,
    /// north z = n, west x = 0).
    /// </summary>
    public sealed record Level(float Tolerance, int[] Triangles, float Error, float[][] Border);

    /// <summary>
    /// The distinct levels for the tolerances (metres, rising), coarsest last; a tolerance that leaves the mesh as
    /// the one before is skipped, and none is made past the two triangles of the whole chunk.
    /// </summary>
    /// <param name="h">Heights in metres, (n + 1)² samples indexed z · (n + 1) + x.</param>
    public static List<Level> Build(float[] h, int n, ReadOnlySpan<float> tolerances)
    {
        if (n < 2 || (n & (n - 1)) != 0 || h.Length != (n + 1) * (n + 1))
            throw new ArgumentException("a chunk of 2^k cells a side", nameof(n));
        var t = new Tree(h, n);
        var levels = new List<Level>();
        // A level that comes down to every cell is the full grid itself.
        var last = n * n * 6;
        foreach (var tol in tolerances)
        {
            var tris = new List<int>();
            var worst = t.Emit(tol, tris);
            if (tris.Count == last)
                continue;
            last = tris.Count;
            levels.Add(new Level(tol, [.. tris], worst, Borders(h, n, tris)));
            if (tris.Count == 6)
                break;
        }
        return levels;
    }

    /// <summary>The full grid: every cell split along its diagonal from its (0, 0) corner, as the collider is.</summary>
    public static int[] Grid(int nx, int nz)
    {
        var cols = nx + 1;
        var tris = new int[nx * nz * 6];
        var k = 0;
        for (var z = 0; z < nz; z++)
        {
            for (var x = 0; x < nx; x++)
            {
                int i0 = z * cols + x, i1 = i0 + cols, i2 = i1 + 1, i3 = i0 + 1;
                tris[k++] = i0;
                tris[k++] = i1;
                tris[k++] = i2;
                tris[k++] = i0;
                tris[k++] = i2;
                tris[k++] = i3;
            }
        }
        return tris;
    }

    /// <summary>A mesh's height at each sample of each side, straight between the corners it has there.</summary>
    public static float[][] Borders(float[] h, int nx, int nz, IReadOnlyList<int> tris)
    {
        var cols = nx + 1;
        var used = new bool[cols * (nz + 1)];
        foreach (var i in tris)
            used[i] = true;
        float[] Side(int count, Func<int, int> index)
        {
            var p = new float[count];
            var prev = 0;
            for (var i = 1; i < count; i++)
            {
                if (!used[index(i)] && i < count - 1)
                    continue;
                float a = h[index(prev)], b = h[index(i)];
                for (var j = prev; j <= i; j++)
                    p[j] = a + (b - a) * (j - prev) / (i - prev);
                prev = i;
            }
            return p;
        }
        return
        [
            Side(cols, x => x),
            Side(nz + 1, z => z * cols + nx),
            Side(cols, x => nz * cols + x),
            Side(nz + 1, z => z * cols),
        ];
    }

    private static float[][] Borders(float[] h, int n, IReadOnlyList<int> tris) => Borders(h, n, n, tris);

    /// <summary>
    /// The triangle hierarchy of a chunk. Triangle (a, b, c) has its long side a–b and right angle at c; its children
    /// are (c, a, m) and (b, c, m) with m the middle of a–b. Triangles are numbered as a heap per root, so each one's
    /// own error is found by number. Coordinates are doubled so cell middles are whole numbers too.
    /// </summary>
    private sealed class Tree
    {
        private readonly float[] _h;
        private readonly int _n;
        private readonly int _heap;
        /// <summary>Per split (the sample in the middle of a long side): the worst error it removes.</summary>
        private readonly float[] _split;
        /// <summary>Per triangle: its plane's worst difference from the full grid, cell middles included.</summary>
        private readonly float[] _full;
        /// <summary>Per cell, while a level is emitted: its half-cell triangles (local index of the first of three), or -1.</summary>
        private readonly int[] _halfA, _halfB;
        private readonly float[] _halfError;

        public Tree(float[] h, int n)
        {
            _h = h;
            _n = n;
            var depth = 2 * System.Numerics.BitOperations.Log2((uint)n);
            _heap = 1 << (depth + 1);
            _split = new float[(n + 1) * (n + 1)];
            _full = new float[2 * _heap];
            _halfA = new int[n * n];
            _halfB = new int[n * n];
            _halfError = new float[n * n];
            var byDepth = new List<(int M, int C1, int C2)>[depth];
            for (var d = 0; d < depth; d++)
                byDepth[d] = [];
            Walk(0, 1, 0, (0, 0), (n, n), (n, 0), byDepth);
            Walk(1, 1, 0, (n, n), (0, 0), (0, n), byDepth);
            // From the finest splits up: a split is needed wherever one below it is, on either side.
            for (var d = depth - 1; d >= 0; d--)
            {
                foreach (var (m, c1, c2) in byDepth[d])
                {
                    if (c1 >= 0)
                        _split[m] = MathF.Max(_split[m], MathF.Max(_split[c1], _split[c2]));
                }
            }
        }

        private static bool IsLeaf((int X, int Z) a, (int X, int Z) b) => Math.Abs(a.X - b.X) == 1 && Math.Abs(a.Z - b.Z) == 1;

        private static (int X, int Z) Mid((int X, int Z) a, (int X, int Z) b) => ((a.X + b.X) / 2, (a.Z + b.Z) / 2);

        private int Index((int X, int Z) p) => p.Z * (_n + 1) + p.X;

        private void Walk(int root, int node, int depth, (int X, int Z) a, (int X, int Z) b, (int X, int Z) c, List<(int, int, int)>[] byDepth)
        {
            var own = OwnError(a, b, c);
            _full[root * _heap + node] = own;
            if (IsLeaf(a, b))
                return;
            var m = Mid(a, b);
            var mi = Index(m);
            Walk(root, 2 * node, depth + 1, c, a, m, byDepth);
            Walk(root, 2 * node + 1, depth + 1, b, c, m, byDepth);
            // A half cell's own error (its diagonal against the full grid's) is mended by splitting down to it: the
            // cell's other half then comes too, and the pair is drawn as the full grid draws the cell.
            var halves = IsLeaf(c, a) ? MathF.Max(_full[root * _heap + 2 * node], _full[root * _heap + 2 * node + 1]) : 0f;
            _split[mi] = MathF.Max(_split[mi], MathF.Max(own, halves));
            var splitBelow = !IsLeaf(c, a);
            byDepth[depth].Add((mi, splitBelow ? Index(Mid(c, a)) : -1, splitBelow ? Index(Mid(b, c)) : -1));
        }

        /// <summary>How far the triangle's plane is from the full grid under it, at its samples and cell middles.</summary>
        private float OwnError((int X, int Z) a, (int X, int Z) b, (int X, int Z) c)
        {
            float ha = _h[Index(a)], hb = _h[Index(b)], hc = _h[Index(c)];
            // Doubled coordinates: samples at even, cell middles at odd ones.
            long ax = 2 * a.X, az = 2 * a.Z, bx = 2 * b.X, bz = 2 * b.Z, cx = 2 * c.X, cz = 2 * c.Z;
            var det = (bz - cz) * (ax - cx) + (cx - bx) * (az - cz);
            long x0 = Math.Min(ax, Math.Min(bx, cx)), x1 = Math.Max(ax, Math.Max(bx, cx));
            long z0 = Math.Min(az, Math.Min(bz, cz)), z1 = Math.Max(az, Math.Max(bz, cz));
            var full = 0f;
            for (var pz = z0; pz <= z1; pz++)
            {
                for (var px = x0 + ((pz ^ x0) & 1); px <= x1; px += 2)
                {
                    // Only samples (both even) and cell middles (both odd); edge middles lie on a grid line, between two samples.
                    var wa = (bz - cz) * (px - cx) + (cx - bx) * (pz - cz);
                    var wb = (cz - az) * (px - cx) + (ax - cx) * (pz - cz);
                    var wc = det - wa - wb;
                    if (det > 0 ? wa < 0 || wb < 0 || wc < 0 : wa > 0 || wb > 0 || wc > 0)
                        continue;
                    var plane = (wa * ha + wb * hb + wc * hc) / det;
                    float grid;
                    if ((px & 1) == 0)
                    {
                        grid = _h[(int)(pz / 2) * (_n + 1) + (int)(px / 2)];
                    }
                    else
                    {
                        // The full grid's cell middle is on its diagonal from the cell's (0, 0) corner.
                        int gx = (int)(px / 2), gz = (int)(pz / 2);
                        grid = 0.5f * (_h[gz * (_n + 1) + gx] + _h[(gz + 1) * (_n + 1) + gx + 1]);
                    }
                    full = MathF.Max(full, MathF.Abs(grid - plane));
                }
            }
            return full;
        }

        public float Emit(float tolerance, List<int> tris)
        {
            Array.Fill(_halfA, -1);
            Array.Fill(_halfB, -1);
            var worst = 0f;
            Emit(0, 1, (0, 0), (_n, _n), (_n, 0), tolerance, tris, ref worst);
            Emit(1, 1, (_n, _n), (0, 0), (0, _n), tolerance, tris, ref worst);
            // Cells with both halves in the level become the full grid's cell; a lone half keeps its error.
            var cols = _n + 1;
            for (var cell = 0; cell < _halfA.Length; cell++)
            {
                int a = _halfA[cell], b = _halfB[cell];
                if (a < 0)
                    continue;
                if (b < 0)
                {
                    worst = MathF.Max(worst, _halfError[cell]);
                    continue;
                }
                int i0 = cell / _n * cols + cell % _n, i1 = i0 + cols, i2 = i1 + 1, i3 = i0 + 1;
                (tris[a], tris[a + 1], tris[a + 2]) = (i0, i1, i2);
                (tris[b], tris[b + 1], tris[b + 2]) = (i0, i2, i3);
            }
            return worst;
        }

        private void Emit(int root, int node, (int X, int Z) a, (int X, int Z) b, (int X, int Z) c, float tolerance, List<int> tris, ref float worst)
        {
            var error = _full[root * _heap + node];
            if (!IsLeaf(a, b))
            {
                var m = Mid(a, b);
                if (_split[Index(m)] > tolerance)
                {
                    Emit(root, 2 * node, c, a, m, tolerance, tris, ref worst);
                    Emit(root, 2 * node + 1, b, c, m, tolerance, tris, ref worst);
                    return;
                }
                worst = MathF.Max(worst, error);
            }
            else
            {
                var cell = Math.Min(a.Z, b.Z) * _n + Math.Min(a.X, b.X);
                if (_halfA[cell] < 0)
                {
                    _halfA[cell] = tris.Count;
                    _halfError[cell] = error;
                }
                else
                {
                    _halfB[cell] = tris.Count;
                }
            }
            // Wound as the full grid's (0,0) (0,1) (1,1): clockwise in x–z.
            var cross = (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);
            tris.Add(Index(a));
            tris.Add(Index(cross < 0 ? b : c));
            tris.Add(Index(cross < 0 ? c : b));
        }
    }
}
