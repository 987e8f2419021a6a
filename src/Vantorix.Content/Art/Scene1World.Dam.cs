using System.Numerics;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

public static partial class Scene1World
{
    /// <summary>Which way is upstream at the dam (unit, in x and z).</summary>
    private static Vector2 DamUpstream => Vector2.Normalize(RiverLine.Points[DamIndex - 1] - RiverLine.Points[DamIndex]);

    /// <summary>The lake: every terrain cell of the drowned valley that dips below the lake level, cut off at the dam's face.</summary>
    private static Lake Lake()
    {
        var down = -DamUpstream;
        var dam = new Vector2(DamX, DamZ);
        return new Lake("Lake", LakeLevel, centre =>
        {
            var (dist, along) = RiverLine.Nearest(centre.X, centre.Y);
            return !(along < RiverLine.LengthAt(LakeStart) - 600f || along > RiverLine.LengthAt(DamIndex) + 200f || dist > 2500f);
        },
        // Its water-landing zone, turned with the dam and reaching only upstream of it.
        new LakeZone(dam, MathF.Atan2(down.X, down.Y), new Vector3(0f, 0f, -2010f), new Vector3(3000f, 4f, 4000f)))
        {
            // Keep the side upstream of a line a few metres into the dam's body.
            Cut = new LakeCut(dam + DamUpstream * -4f, DamUpstream),
        };
    }

    /// <summary>
    /// The concrete gravity dam across the gorge: vertical upstream face, 12 m crest with a road and parapets,
    /// sloping downstream face with a spillway, and the power house at its foot. Its collider object is named
    /// "terrain_dam" so the helicopter may set down on the crest as on any ground. Trees keep 600 m away.
    /// </summary>
    private sealed record Dam : IWorldPart
    {
        public bool ClearsTrees(float x, float z, float groundHeight) => Vector2.Distance(new Vector2(x, z), new Vector2(DamX, DamZ)) < 600f;

        public void Build(WorldSite site)
        {
            var down = -DamUpstream;
            var yaw = MathF.Atan2(down.X, down.Y);
            var o = SceneParts.Child(site.Root, "Dam", new Vector3(DamX, 0f, DamZ), Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0f));
            o.Layer = GroundLayer;
            const float half = 480f;
            const float bottom = 250f;
            const float toe = 60f;
            var concrete = new Color(0.86f, 0.85f, 0.82f);
            var wall = new MeshAccumulator();
            Vector3 P(float x, float y, float z) => new(x, y, z);
            var slope = Vector3.Normalize(new Vector3(0f, toe - 6f, DamCrest - bottom));
            wall.Quad(P(-half, bottom, -6f), P(-half, DamCrest, -6f), P(half, DamCrest, -6f), P(half, bottom, -6f), -Vector3.UnitZ, concrete, new Vector2(2f * half, DamCrest - bottom) / 8f);
            wall.Quad(P(-half, DamCrest, -6f), P(-half, DamCrest, 6f), P(half, DamCrest, 6f), P(half, DamCrest, -6f), Vector3.UnitY, concrete, new Vector2(2f * half, 12f) / 8f);
            wall.Quad(P(-half, DamCrest, 6f), P(-half, bottom, toe), P(half, bottom, toe), P(half, DamCrest, 6f), slope, concrete, new Vector2(2f * half, 200f) / 8f);
            foreach (var x in new[] { -half, half })
                wall.Polygon([P(x, bottom, -6f), P(x, DamCrest, -6f), P(x, DamCrest, 6f), P(x, bottom, toe)], new Vector3(MathF.Sign(x), 0f, 0f), concrete, 8f);
            var collider = SceneParts.Child(o, "terrain_dam");
            collider.AddComponent<MeshCollider>().SetMesh(wall.Positions, wall.Indices);

            var fittings = new MeshAccumulator();
            fittings.Box(new Vector3(0f, DamCrest + 0.02f, 0f), new Vector3(2f * half, 0.06f, 7f), new Color(0.25f, 0.25f, 0.26f));
            foreach (var z in new[] { -5.6f, 5.6f })
                fittings.Box(new Vector3(0f, DamCrest + 0.6f, z), new Vector3(2f * half, 1.2f, 0.5f), concrete * 0.95f);
            // Spillway chute down the middle of the face, darker with wet streaks.
            var mid = (DamCrest + 330f) * 0.5f;
            var zMid = 6f + (toe - 6f) * (DamCrest - mid) / (DamCrest - bottom);
            var chute = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(toe - 6f, DamCrest - bottom));
            fittings.Box(new Vector3(0f, mid, zMid + 0.3f), new Vector3(60f, (DamCrest - 330f) / MathF.Cos(MathF.Atan2(toe - 6f, DamCrest - bottom)), 0.4f), new Color(0.55f, 0.57f, 0.56f), chute);
            // Crest towers housing the intake gates.
            foreach (var x in new[] { -120f, 0f, 120f })
                fittings.Box(new Vector3(x, DamCrest + 5f, -9f), new Vector3(14f, 10f, 8f), concrete * 0.9f);
            // Power house at the foot of the dam.
            var house = new Vector3(0f, 330f, 72f);
            fittings.TiledBox(house + new Vector3(-60f, -15f, -14f), house + new Vector3(60f, 20f, 14f), new Color(0.78f, 0.74f, 0.68f), 10f);
            fittings.Box(house + new Vector3(0f, 20.5f, 0f), new Vector3(122f, 1f, 30f), new Color(0.35f, 0.3f, 0.28f));
            for (var i = -2; i <= 2; i++)
                fittings.Box(house + new Vector3(i * 22f, 8f, 14.1f), new Vector3(10f, 12f, 0.2f), new Color(0.15f, 0.2f, 0.25f));
            SceneParts.MeshChild(o, "DamWall", wall, ArtMaterials.Textured(ArtTextures.Concrete, Vector2.One, "Dam Concrete"));
            SceneParts.MeshChild(o, "DamFittings", fittings, ArtMaterials.VertexColored("Dam Fittings"));
        }
    }
}
