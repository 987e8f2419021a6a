using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>Which camera distances a piece of merged geometry is drawn at.</summary>
internal enum CellDetail
{
    /// <summary>At every distance (a slab, a deck).</summary>
    Always,

    /// <summary>Only near the camera: the full model with its stairs, rails, bents and lamps.</summary>
    Near,

    /// <summary>Only far from it: the same thing in a few plain shapes.</summary>
    Far,
}

/// <summary>
/// Static geometry that the parts of a world merge by material and map cell: a refinery of a hundred tanks and racks
/// draws in one call per cell and material, and a camera culls whole cells. Each cell keeps a near and a far model
/// besides what it always shows; a <see cref="NearDetail"/> shows the near one within <see cref="NearDistance"/> of
/// the main camera and the far one beyond. Parts add to <see cref="At"/> while they build; <see cref="Emit"/> makes
/// "Batches" once every part is built.
/// </summary>
internal sealed class WorldBatches
{
    private readonly Dictionary<(string Material, int X, int Z, CellDetail Detail), MeshAccumulator> _cells = [];
    private readonly Dictionary<string, Material> _materials = [];
    private readonly Dictionary<string, string> _tags = [];

    /// <summary>Side of a cell, metres.</summary>
    public float CellSize { get; init; } = 500f;

    /// <summary>A cell's near model shows while the main camera is within this distance of its box, metres.</summary>
    public const float NearDistance = 900f;

    public bool IsEmpty => _cells.Count == 0;

    /// <summary>
    /// The accumulator for things of <paramref name="material"/> standing at <paramref name="where"/> (x, z) on the
    /// map, drawn at the distances of <paramref name="detail"/>. The first call with a material's name makes it with
    /// <paramref name="make"/>; every cell shares it.
    /// </summary>
    public MeshAccumulator At(string material, Func<Material> make, Vector2 where, CellDetail detail = CellDetail.Always)
    {
        if (!_materials.ContainsKey(material))
            _materials[material] = make();
        var key = (material, (int)MathF.Floor(where.X / CellSize), (int)MathF.Floor(where.Y / CellSize), detail);
        if (!_cells.TryGetValue(key, out var acc))
            _cells[key] = acc = new MeshAccumulator();
        return acc;
    }

    /// <summary>Gives every cell of <paramref name="material"/> the tag <paramref name="tag"/> (lamps a night preset switches on).</summary>
    public void Tag(string material, string tag) => _tags[material] = tag;

    /// <summary>Makes the merged meshes under a "Batches" child of <paramref name="root"/>, on the ground layer.</summary>
    public void Emit(SceneObject root)
    {
        if (_cells.Count == 0)
            return;
        var batches = SceneParts.Child(root, "Batches");
        batches.Layer = Layers.Ground;
        var near = new Dictionary<(string Material, int X, int Z), MeshRenderer>();
        var far = new Dictionary<(string Material, int X, int Z), MeshRenderer>();
        foreach (var ((material, x, z, detail), acc) in _cells.OrderBy(c => c.Key.Material, StringComparer.Ordinal).ThenBy(c => c.Key.X).ThenBy(c => c.Key.Z).ThenBy(c => c.Key.Detail))
        {
            var name = string.Create(CultureInfo.InvariantCulture, $"{material} {x} {z}{(detail == CellDetail.Always ? "" : " " + detail.ToString().ToLowerInvariant())}");
            if (SceneParts.MeshChild(batches, name, acc, _materials[material]) is not { } o)
                continue;
            if (_tags.TryGetValue(material, out var tag))
                o.Tag = tag;
            if (detail != CellDetail.Always)
                (detail == CellDetail.Near ? near : far)[(material, x, z)] = o.GetComponent<MeshRenderer>()!;
        }
        if (near.Count == 0 && far.Count == 0)
            return;
        var switcher = batches.AddComponent<NearDetail>();
        switcher.Range = NearDistance;
        foreach (var (key, renderer) in near)
            switcher.Add(renderer, far.GetValueOrDefault(key));
        // A far model with no near one of its own (none is built so) stays drawn.
    }
}
