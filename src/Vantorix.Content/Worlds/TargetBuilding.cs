using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Shared;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A building that a mission may order destroyed, standing on the ground under it: the building of the kit (its
/// kind, size and heading, <paramref name="Building"/>) as the object <paramref name="Name"/> with one box collider,
/// and its wreck, burnt walls round a heap of rubble, hidden until it falls. A level scene gives it a target tag
/// under it (switched off: the mission that names it switches it on) and a destructible of <see cref="Health"/>.
/// </summary>
/// <param name="Name">Object name and target name ("BUI1").</param>
public sealed record TargetBuilding(string Name, Building Building) : IWorldPart
{
    public int Health { get; init; } = 1500;

    public int Score { get; init; } = 800;

    public void Build(WorldSite site)
    {
        var b = Building;
        var baseY = Buildings.Footing(site, b);
        var o = SceneParts.Child(site.Root, Name, new Vector3(b.At.X, baseY, b.At.Y), SceneParts.Yaw(b.Heading));
        o.Layer = Layers.Ground;
        var intact = SceneParts.Child(o, "Intact");
        var meshes = new BuildingMeshes();
        meshes.Add(b with { At = Vector2.Zero, Heading = 0f }, 0f);
        meshes.Emit(intact, colliders: false);
        var height = b.Kind == BuildingKind.House ? b.Size.Y + b.Size.Z * 0.35f : b.Size.Y;
        SceneParts.Box(o, new Vector3(0f, height * 0.5f, 0f), new Vector3(b.Size.X, height, b.Size.Z));
        var wreck = SceneParts.MeshChild(o, "Wreck", Ruin(b.Size), ArtMaterials.VertexColored(Name + " Ruin"));
        wreck?.SetActive(false);
    }

    public void BuildForLevel(WorldSite site)
    {
        if (site.Root.FindChild(Name) is not { } o)
            return;
        var height = Building.Kind == BuildingKind.House ? Building.Size.Y + Building.Size.Z * 0.35f : Building.Size.Y;
        var tag = SceneParts.Child(o, "Tag", new Vector3(0f, height + 2f, 0f)).AddComponent<TargetTag>();
        tag.Name = Name;
        tag.IsEnemy = true;
        tag.IsAcquirable = true;
        tag.Distance = 8000f;
        tag.Enabled = false;
        var e = o.AddComponent<DestroyableElement>();
        e.ActiveGameObjects = [o.FindChild("Intact")!];
        e.DestroyedGameObjects = o.FindChild("Wreck") is { } wreck ? [wreck] : [];
        e.InitialHealth = Health;
        e.Score = Score;
        e.ExplosionName = "BasicExplosion";
        e.ExplosionOffset = new Vector3(0f, height * 0.4f, 0f);
        e.ExplosionForce = 0f;
    }

    public bool ClearsTrees(float x, float z, float groundHeight)
    {
        var local = TerrainShaping.ToLocal(x, z, Building.At.X, Building.At.Y, Building.Heading);
        return MathF.Abs(local.X) < Building.Size.X * 0.5f + 25f && MathF.Abs(local.Y) < Building.Size.Z * 0.5f + 25f;
    }

    /// <summary>Blackened stumps of wall round the footprint, broken to uneven heights, and a heap of rubble inside.</summary>
    private static MeshAccumulator Ruin(Vector3 size)
    {
        var acc = new MeshAccumulator();
        var rng = new Random(size.GetHashCode());
        var burnt = new Color(0.2f, 0.19f, 0.18f);
        var rubble = new Color(0.45f, 0.42f, 0.38f);
        float hx = size.X * 0.5f, hz = size.Z * 0.5f;
        void Wall(Vector3 from, Vector3 to, float thickness)
        {
            var d = to - from;
            var length = d.Length();
            var pieces = Math.Max(2, (int)(length / 4f));
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Z));
            for (var k = 0; k < pieces; k++)
            {
                var h = size.Y * (0.15f + 0.45f * (float)rng.NextDouble());
                var at = from + d * ((k + 0.5f) / pieces);
                acc.Box(at + new Vector3(0f, h * 0.5f, 0f), new Vector3(thickness, h, length / pieces), burnt, yaw);
            }
        }
        Wall(new Vector3(-hx, 0f, -hz), new Vector3(hx, 0f, -hz), 0.5f);
        Wall(new Vector3(hx, 0f, -hz), new Vector3(hx, 0f, hz), 0.5f);
        Wall(new Vector3(hx, 0f, hz), new Vector3(-hx, 0f, hz), 0.5f);
        Wall(new Vector3(-hx, 0f, hz), new Vector3(-hx, 0f, -hz), 0.5f);
        for (var k = 0; k < 14; k++)
        {
            var at = new Vector3(((float)rng.NextDouble() - 0.5f) * size.X * 0.8f, 0f, ((float)rng.NextDouble() - 0.5f) * size.Z * 0.8f);
            var s = new Vector3(2f + 5f * (float)rng.NextDouble(), 1f + 2.5f * (float)rng.NextDouble(), 2f + 5f * (float)rng.NextDouble());
            var tilt = Quaternion.CreateFromYawPitchRoll((float)rng.NextDouble() * 3f, ((float)rng.NextDouble() - 0.5f) * 0.6f, ((float)rng.NextDouble() - 0.5f) * 0.6f);
            acc.Box(at + new Vector3(0f, s.Y * 0.3f, 0f), s, k % 3 == 0 ? burnt : rubble, tilt);
        }
        return acc;
    }
}
