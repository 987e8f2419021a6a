using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// An oil tanker of <see cref="Length"/> metres lying still at <paramref name="At"/> (x, z) with its bow toward
/// <paramref name="Heading"/>, moored at a jetty or at anchor: a dark hull with a red boot-top at the waterline, the
/// green deck with its pipes and manifold, the accommodation block and funnel aft, lamps on its masts. Its deck is a
/// "street" surface the helicopter may land on; the hull and the block are "building". <see cref="Model"/> makes the
/// same ship for a level's own objects (a destructible ship).
/// </summary>
/// <param name="Name">Name of the ship's object.</param>
public sealed record Tanker(string Name, Vector2 At, float Heading) : IWorldPart
{
    public float Length { get; init; } = 240f;

    public Color Hull { get; init; } = new(0.16f, 0.17f, 0.2f);

    /// <summary>Width of a tanker of <paramref name="length"/> metres.</summary>
    public static float BeamOf(float length) => length * 0.17f;

    /// <summary>Freeboard: the deck's height above the water.</summary>
    public static float FreeboardOf(float length) => length * 0.06f;

    public float Beam => BeamOf(Length);

    public void Build(WorldSite site)
    {
        var sea = site.Terrain.SeaLevel;
        var origin = new Vector3(At.X, sea, At.Y);
        var frame = Matrix4x4.CreateRotationY(Heading * MathF.PI / 180f) * Matrix4x4.CreateTranslation(origin);
        // Bow and stern halves in the cells they lie in.
        var bow = TerrainShaping.ToWorld(new Vector2(0f, Length * 0.25f), At, Heading);
        var stern = TerrainShaping.ToWorld(new Vector2(0f, -Length * 0.25f), At, Heading);
        Model(Plant.Paint(site, stern), Plant.Lamps(site, stern), frame, Length, Hull, half: -1);
        Model(Plant.Paint(site, bow), Plant.Lamps(site, bow), frame, Length, Hull, half: 1);
        FarModel(Plant.Far(site, At), frame, Length, Hull);
        var o = SceneParts.Child(site.Root, Name, origin, SceneParts.Yaw(Heading));
        o.Layer = Layers.Ground;
        Colliders(o, Length);
    }

    /// <summary>The ship's solids under <paramref name="ship"/> (its frame at the waterline, bow along +z): the deck to land on, the hull and the block.</summary>
    internal static void Colliders(SceneObject ship, float length)
    {
        var beam = BeamOf(length);
        var freeboard = FreeboardOf(length);
        var street = SceneParts.Child(ship, SurfaceNames.Street, new Vector3(0f, freeboard - 1f, length * 0.05f));
        SceneParts.Box(street, Vector3.Zero, new Vector3(beam - 2f, 2f, length * 0.7f));
        var hull = SceneParts.Child(ship, "building", new Vector3(0f, (freeboard - 2f) * 0.5f - 3f, 0f));
        SceneParts.Box(hull, Vector3.Zero, new Vector3(beam, freeboard + 4f, length));
        var block = SceneParts.Child(ship, "building", new Vector3(0f, freeboard + length * 0.07f, -length * 0.4f));
        SceneParts.Box(block, Vector3.Zero, new Vector3(beam * 0.8f, length * 0.14f, length * 0.11f));
    }

    /// <summary>The ship from afar: its hull, deck, block and funnel as boxes.</summary>
    internal static void FarModel(MeshAccumulator far, Matrix4x4 frame, float length, Color hullColour)
    {
        var beam = BeamOf(length);
        var freeboard = FreeboardOf(length);
        var rot = Quaternion.CreateFromRotationMatrix(frame);
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), frame);
        far.Box(P(0f, freeboard * 0.5f - 1f, 0f), new Vector3(beam, freeboard + 2f, length * 0.96f), hullColour, rot);
        far.Box(P(0f, freeboard + 0.1f, length * 0.03f), new Vector3(beam - 1f, 0.2f, length * 0.85f), new Color(0.32f, 0.42f, 0.3f), rot);
        var blockH = length * 0.12f;
        far.Box(P(0f, freeboard + blockH * 0.5f, -length * 0.4f), new Vector3(beam * 0.7f, blockH, length * 0.1f), Plant.White, rot);
        far.Box(P(0f, freeboard + blockH + 5f, -length * 0.44f), new Vector3(beam * 0.28f, 10f, length * 0.05f), Plant.SafetyRed, rot);
    }

    /// <summary>
    /// Adds the drawn ship to <paramref name="paint"/> (and its lamps), placed by <paramref name="frame"/> (origin at
    /// the waterline amidships, bow along +z). <paramref name="half"/> −1 adds the stern half, +1 the bow half, 0 both.
    /// </summary>
    internal static void Model(MeshAccumulator paint, MeshAccumulator? lamps, Matrix4x4 frame, float length, Color hullColour, int half = 0)
    {
        var beam = BeamOf(length);
        var freeboard = FreeboardOf(length);
        var rot = Quaternion.CreateFromRotationMatrix(frame);
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), frame);
        var deck = new Color(0.32f, 0.42f, 0.3f);
        var bootTop = new Color(0.5f, 0.14f, 0.12f);
        var hb = beam * 0.5f;
        var parallel = length * 0.3f;
        // The hull: a parallel body amidships, a rounded bow forward and a square stern aft, as lofted stations.
        if (half >= 0)
        {
            paint.Box(P(0f, freeboard * 0.5f - 1f, parallel * 0.5f), new Vector3(beam, freeboard + 2f, parallel), hullColour, rot);
            paint.Box(P(0f, -0.4f, parallel * 0.5f), new Vector3(beam + 0.1f, 1.4f, parallel), bootTop, rot);
            var bowLength = length * 0.5f - parallel;
            var stations = new List<Vector3[]>();
            for (var i = 0; i <= 6; i++)
            {
                var t = i / 6f;
                var w = hb * MathF.Sqrt(MathF.Max(1f - t * t, 0.0004f));
                var z = parallel + bowLength * t;
                var rise = 1.5f * t * t;
                stations.Add([P(-w, -1.5f, z), P(-w, freeboard + rise, z), P(w, freeboard + rise, z), P(w, -1.5f, z)]);
            }
            paint.Add(MeshBuilder.Loft(stations, closedRings: true, capEnds: true), Matrix4x4.Identity, hullColour);
            // The forecastle, the foremast and the bow's lamp.
            paint.Box(P(0f, freeboard + 1.2f, length * 0.46f - 6f), new Vector3(beam * 0.5f, 2.4f, 10f), hullColour * 1.15f, rot);
            paint.Add(MeshBuilder.Cylinder(0.35f, 12f, 5), P(0f, freeboard + 8f, length * 0.42f), rot, Plant.White);
            Plant.Lamp(lamps, P(0f, freeboard + 14.3f, length * 0.42f));
        }
        if (half <= 0)
        {
            paint.Box(P(0f, freeboard * 0.5f - 1f, -parallel * 0.5f), new Vector3(beam, freeboard + 2f, parallel), hullColour, rot);
            paint.Box(P(0f, -0.4f, -parallel * 0.5f), new Vector3(beam + 0.1f, 1.4f, parallel), bootTop, rot);
            var sternLength = length * 0.5f - parallel;
            paint.Box(P(0f, freeboard * 0.5f - 1f, -parallel - sternLength * 0.5f), new Vector3(beam * 0.94f, freeboard + 2f, sternLength), hullColour, rot);
            // The accommodation block with its bridge wings, the funnel and the radar mast.
            var blockZ = -length * 0.4f;
            var blockH = length * 0.12f;
            paint.Box(P(0f, freeboard + blockH * 0.5f, blockZ), new Vector3(beam * 0.7f, blockH, length * 0.1f), Plant.White, rot);
            paint.Box(P(0f, freeboard + blockH - 1.2f, blockZ + length * 0.03f), new Vector3(beam, 2.4f, 5f), Plant.White, rot);
            paint.Box(P(0f, freeboard + blockH - 1.2f, blockZ + length * 0.05f + 0.1f), new Vector3(beam * 0.66f, 1.2f, 0.2f), Plant.DarkSteel, rot);
            paint.Box(P(0f, freeboard + blockH + 5f, blockZ - length * 0.04f), new Vector3(beam * 0.28f, 10f, length * 0.05f), Plant.SafetyRed, rot);
            paint.Box(P(0f, freeboard + blockH + 10.3f, blockZ - length * 0.04f), new Vector3(beam * 0.29f, 0.8f, length * 0.051f), Plant.DarkSteel, rot);
            paint.Add(MeshBuilder.Cylinder(0.3f, 9f, 5), P(0f, freeboard + blockH + 4.5f, blockZ + 2f), rot, Plant.White);
            Plant.Lamp(lamps, P(0f, freeboard + blockH + 9.3f, blockZ + 2f));
            Plant.Lamp(lamps, P(hb, freeboard + blockH - 1f, blockZ + length * 0.03f), 0.6f);
            Plant.Lamp(lamps, P(-hb, freeboard + blockH - 1f, blockZ + length * 0.03f), 0.6f);
        }
        // The deck and the pipes along it, the manifold and the crane amidships.
        var z0 = half > 0 ? 0f : -length * 0.34f;
        var z1 = half < 0 ? 0f : length * 0.4f;
        paint.Box(P(0f, freeboard + 0.05f, (z0 + z1) * 0.5f), new Vector3(beam - 1f, 0.1f, z1 - z0), deck, rot);
        for (var p = -1; p <= 1; p++)
            Plant.Pipe(paint, P(p * 2.2f, freeboard + 0.9f, z0), P(p * 2.2f, freeboard + 0.9f, z1), 0.45f, Plant.White, 6);
        paint.Box(P(0f, freeboard + 1.8f, (z0 + z1) * 0.5f), new Vector3(1.4f, 0.3f, z1 - z0), Plant.Silver, rot);
        if (half <= 0)
        {
            for (var p = -2; p <= 2; p++)
                Plant.Pipe(paint, P(-hb + 1f, freeboard + 1.2f, p * 2.5f), P(hb - 1f, freeboard + 1.2f, p * 2.5f), 0.35f, p == 0 ? Plant.Yellow : Plant.Silver, 6);
            paint.Add(MeshBuilder.Cylinder(0.6f, 8f, 6), P(hb * 0.6f, freeboard + 4f, 9f), rot, Plant.Yellow);
            Plant.Pipe(paint, P(hb * 0.6f, freeboard + 8f, 9f), P(hb * 0.1f, freeboard + 10f, 2f), 0.3f, Plant.Yellow, 5);
        }
    }
}
