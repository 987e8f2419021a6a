using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

public static partial class Scene1World
{
    /// <summary>How far past the terrain's edge the surrounding land runs out, metres (well into the fog).</summary>
    public const float SurroundingsReach = 30000f;

    /// <summary>
    /// "Surroundings": land beyond the terrain's edge, so a flight to the map's border sees hills going on into the
    /// haze rather than the end of the world. A ring of strips running out from every edge sample, easing to the
    /// mean height of the edge nearby and coloured as the terrain's layers would be. Drawn only; nothing collides.
    /// </summary>
    private static void BuildSurroundings(SceneObject root, float[,] heights)
    {
        var n = HeightmapResolution;
        var perimeter = new List<Vector2>();
        for (var i = 0; i < n - 1; i++)
            perimeter.Add(new Vector2(-HalfSize + i * Cell, -HalfSize));
        for (var i = 0; i < n - 1; i++)
            perimeter.Add(new Vector2(HalfSize, -HalfSize + i * Cell));
        for (var i = 0; i < n - 1; i++)
            perimeter.Add(new Vector2(HalfSize - i * Cell, HalfSize));
        for (var i = 0; i < n - 1; i++)
            perimeter.Add(new Vector2(-HalfSize, HalfSize - i * Cell));
        float[] reach = [0f, 600f, 1500f, 2800f, 4500f, 7000f, 10000f, 14000f, 20000f, SurroundingsReach];
        var edge = perimeter.Select(p => SampledHeight(p.X, p.Y)).ToArray();
        var count = perimeter.Count;
        var o = SceneParts.Child(root, "Surroundings");
        var material = ArtMaterials.VertexColored("Surroundings");
        // In pieces round the map, so a camera draws only those it looks at and a shadow paints none of them.
        for (var piece = 0; piece < SurroundingsPieces; piece++)
        {
            int first = piece * count / SurroundingsPieces, last = (piece + 1) * count / SurroundingsPieces;
            var acc = new MeshAccumulator();
            for (var c = first; c <= last; c++)
            {
                var at = c % count;
                // The mean of the edge over about 2 km, which the land eases to far out.
                var mean = 0f;
                for (var k = -10; k <= 10; k++)
                    mean += edge[(at + k + count) % count];
                mean /= 21f;
                var dir = Vector2.Normalize(perimeter[at]);
                for (var r = 0; r < reach.Length; r++)
                {
                    var t = reach[r] / SurroundingsReach;
                    var p = perimeter[at] + dir * reach[r];
                    var h = edge[at] + (mean * (1f - 0.5f * MathF.Sqrt(t)) - edge[at]) * MathF.Min(1f, reach[r] / 2500f);
                    if (r > 0 && edge[at] > SeaLevel)
                    {
                        // Hills of their own out there, so the strips do not read as rays from the map.
                        h += (mean * 0.5f + 150f) * (ArtNoise.Fbm(p.X / 3500f, p.Y / 3500f, 43, 3) - 0.45f) * MathF.Min(1f, reach[r] / 2500f);
                        h = MathF.Max(h, SeaLevel + 2f);
                    }
                    acc.AddVertex(new Vector3(p.X, h, p.Y), Vector3.UnitY, new Vector2(p.X, p.Y) / 50f, GroundColour(h));
                }
            }
            var rows = reach.Length;
            for (var c = 0; c < last - first; c++)
            {
                for (var r = 0; r + 1 < rows; r++)
                {
                    int a = c * rows + r, b = (c + 1) * rows + r;
                    acc.Triangle(a, b, b + 1, Vector3.UnitY);
                    acc.Triangle(a, b + 1, a + 1, Vector3.UnitY);
                }
            }
            var mesh = acc.Build("Surroundings");
            mesh.RecalculateNormals();
            SceneParts.Show(SceneParts.Child(o, "SurroundingsPiece" + piece.ToString(System.Globalization.CultureInfo.InvariantCulture)), mesh, material);
        }
    }

    private const int SurroundingsPieces = 8;

    /// <summary>The colour the terrain's layers give ground at height <paramref name="h"/>, seen from afar.</summary>
    private static Color GroundColour(float h)
    {
        var grass = new Color(0.27f, 0.36f, 0.17f);
        var rock = new Color(0.45f, 0.43f, 0.4f);
        var snow = new Color(0.9f, 0.92f, 0.96f);
        var sand = new Color(0.7f, 0.64f, 0.48f);
        if (h < 8f)
            return sand;
        var c = Color.Lerp(grass, rock, ArtNoise.SmoothStep(900f, 1400f, h));
        return Color.Lerp(c, snow, ArtNoise.SmoothStep(1500f, 1750f, h));
    }
}
