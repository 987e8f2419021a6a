/*
 * Turns building descriptions into shared geometry. Each call to Add builds a frame from the
 * building's heading and position, picks its colours and hands both to the shape method for its
 * kind, which appends vertices to the shared accumulators, while Add itself records one collision
 * box. Emit then turns the accumulators into four mesh children with one material each, and the
 * boxes into separate collider objects, so it belongs after the last Add. Shape methods work in
 * the building's own space, with the origin at the middle of the ground floor and the front toward
 * -z, and P and N carry their points and normals into the mesh frame.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// Collects buildings into four merged meshes (plastered walls, glass walls, sheet metal, and the plain-coloured
/// roofs and fittings), so a whole town is four draws, and gives each building a box collider on the ground layer.
/// </summary>
internal sealed class BuildingMeshes
{
    /// <summary>
    /// A variant picks its colour by remainder, so changing the length or order of a palette
    /// repaints existing buildings that give no paint of their own.
    /// </summary>
    private static readonly Color[] Plaster =
        [new(0.93f, 0.88f, 0.75f), new(0.95f, 0.95f, 0.93f), new(0.9f, 0.76f, 0.52f), new(0.92f, 0.8f, 0.74f), new(0.82f, 0.82f, 0.8f), new(0.78f, 0.7f, 0.6f)];

    private static readonly Color[] Concrete =
        [new(0.78f, 0.77f, 0.74f), new(0.86f, 0.84f, 0.78f), new(0.7f, 0.7f, 0.72f), new(0.8f, 0.74f, 0.66f)];

    private static readonly Color[] RoofTiles = [new(0.62f, 0.3f, 0.2f), new(0.3f, 0.32f, 0.36f), new(0.5f, 0.28f, 0.2f), new(0.42f, 0.33f, 0.27f)];

    private static readonly Color[] GlassTint = [new(0.82f, 0.9f, 0.98f), new(0.9f, 0.88f, 0.8f), new(0.75f, 0.85f, 0.82f)];

    private static readonly Color[] SheetMetal =
        [new(0.76f, 0.79f, 0.81f), new(0.62f, 0.68f, 0.62f), new(0.72f, 0.47f, 0.36f), new(0.6f, 0.68f, 0.8f), new(0.85f, 0.85f, 0.82f)];

    private readonly MeshAccumulator _walls = new();
    private readonly MeshAccumulator _glass = new();
    private readonly MeshAccumulator _metal = new();
    /// <summary>
    /// Holds whatever needs no texture, its material showing vertex colours alone: roofs, parapets,
    /// chimneys, shed doors, rails and ladders.
    /// </summary>
    private readonly MeshAccumulator _roofs = new();
    /// <summary>
    /// Kept apart from the meshes because merged geometry no longer tells one building from the
    /// next. Each Add appends exactly one entry, which is why Count can read its length.
    /// </summary>
    private readonly List<(Vector3 Centre, Vector3 Size, float Heading)> _boxes = [];

    public int Count => _boxes.Count;

    /// <summary>Adds <paramref name="b"/> with its ground floor at <paramref name="baseY"/> (in the frame the meshes are built in).</summary>
    public void Add(Building b, float baseY)
    {
        // With row vectors the left matrix applies first: the building turns about its own middle
        // and then moves. The other order would swing it round the map's origin. At.Y is the map's
        // z.
        var frame = Matrix4x4.CreateRotationY(b.Heading * MathF.PI / 180f) * Matrix4x4.CreateTranslation(b.At.X, baseY, b.At.Y);
        var s = b.Size;
        // The remainder of a negative number is negative in C# and would index before the
        // palette's start, so variants -2 and 2 look alike.
        var v = Math.Abs(b.Variant);
        switch (b.Kind)
        {
            case BuildingKind.House:
                // Dividing by 3 makes the roof change more slowly than the walls, so neighbouring
                // variants share a roof but not a wall colour: variant 7 takes plaster 1 and roof
                // 2.
                House(frame, s, b.Paint ?? Plaster[v % Plaster.Length], b.RoofPaint ?? RoofTiles[v / 3 % RoofTiles.Length]);
                // The box reaches the ridge, so 0.35 must match the rise in House. With walls of 6
                // m and a depth of 10 m it is 9.5 m high, centred 4.75 m above the base.
                _boxes.Add((new Vector3(b.At.X, baseY + (s.Y + s.Z * 0.35f) * 0.5f, b.At.Y), new Vector3(s.X, s.Y + s.Z * 0.35f, s.Z), b.Heading));
                return;
            case BuildingKind.Block:
                Block(frame, s, b.Paint ?? Concrete[v % Concrete.Length]);
                break;
            case BuildingKind.Tower:
                Tower(frame, s, b.Paint ?? GlassTint[v % GlassTint.Length]);
                break;
            case BuildingKind.Shed:
                Shed(frame, s, b.Paint ?? SheetMetal[v % SheetMetal.Length]);
                break;
            case BuildingKind.Tank:
                Tank(frame, s, b.Paint ?? (v % 2 == 0 ? new Color(0.92f, 0.92f, 0.9f) : new Color(0.7f, 0.72f, 0.72f)));
                // A square of 0.8 diameters is a compromise for a round tank: with a radius of 10
                // m its faces lie 8 m from the middle, inside the shell, and its corners 11.3 m,
                // outside it.
                _boxes.Add((new Vector3(b.At.X, baseY + s.Y * 0.5f, b.At.Y), new Vector3(s.X * 0.8f, s.Y, s.X * 0.8f), b.Heading));
                return;
        }
        // Blocks, towers and sheds collide up to their wall height only; parapets, rooftop rooms
        // and the shed's ridge rise above the box.
        _boxes.Add((new Vector3(b.At.X, baseY + s.Y * 0.5f, b.At.Y), s, b.Heading));
    }

    /// <summary>Makes the meshes and, unless the caller gives its own, the colliders under <paramref name="parent"/>.</summary>
    public void Emit(SceneObject parent, bool colliders = true)
    {
        SceneParts.MeshChild(parent, "Walls", _walls, ArtMaterials.Textured(WorldTextures.Facade, Vector2.One, "Facades"));
        SceneParts.MeshChild(parent, "GlassWalls", _glass, ArtMaterials.Textured(WorldTextures.GlassFacade, Vector2.One, "Glass Facades"));
        SceneParts.MeshChild(parent, "SheetMetal", _metal, ArtMaterials.Textured(WorldTextures.Corrugated, Vector2.One, "Sheet Metal"));
        SceneParts.MeshChild(parent, "Roofs", _roofs, ArtMaterials.VertexColored("Roofs"));
        if (!colliders)
            return;
        foreach (var (centre, size, heading) in _boxes)
        {
            // The heading goes on the object, so the box itself can stay aligned to its axes and
            // centred at zero.
            var o = SceneParts.Child(parent, "building", centre, heading == 0f ? null : SceneParts.Yaw(heading));
            o.Layer = Layers.Ground;
            SceneParts.Box(o, Vector3.Zero, size);
        }
    }

    private static Vector3 P(Matrix4x4 frame, float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), frame);

    /// <summary>
    /// TransformNormal leaves out the frame's translation, which would otherwise bend a direction
    /// toward the building's position.
    /// </summary>
    private static Vector3 N(Matrix4x4 frame, Vector3 n) => Vector3.Normalize(Vector3.TransformNormal(n, frame));

    /// <summary>Four walls of a w × d footprint from <paramref name="y0"/> to <paramref name="y1"/>, the texture repeating every bay and floor.</summary>
    private static void Walls(MeshAccumulator acc, Matrix4x4 frame, float w, float d, float y0, float y1, Color c, float bay, float floor)
    {
        float hx = w * 0.5f, hz = d * 0.5f;
        // Rounding to whole repeats keeps the pattern from being cut off at a wall's edge,
        // stretching it slightly instead: 10 m with a 3.5 m bay gives 3 bays. The minimum of 1
        // keeps a small wall from getting zero repeats.
        var floors = MathF.Max(1f, MathF.Round((y1 - y0) / floor));
        void Side(Vector3 a, Vector3 b, float length, Vector3 normal)
        {
            var bays = MathF.Max(1f, MathF.Round(length / bay));
            acc.Quad(P(frame, a.X, y0, a.Z), P(frame, a.X, y1, a.Z), P(frame, b.X, y1, b.Z), P(frame, b.X, y0, b.Z), N(frame, normal), c, new Vector2(bays, floors));
        }
        Side(new Vector3(-hx, 0f, -hz), new Vector3(hx, 0f, -hz), w, -Vector3.UnitZ);
        Side(new Vector3(hx, 0f, hz), new Vector3(-hx, 0f, hz), w, Vector3.UnitZ);
        Side(new Vector3(-hx, 0f, hz), new Vector3(-hx, 0f, -hz), d, -Vector3.UnitX);
        Side(new Vector3(hx, 0f, -hz), new Vector3(hx, 0f, hz), d, Vector3.UnitX);
    }

    private void FlatRoof(Matrix4x4 frame, float w, float d, float y, Color c)
    {
        float hx = w * 0.5f, hz = d * 0.5f;
        _roofs.Quad(P(frame, -hx, y, -hz), P(frame, -hx, y, hz), P(frame, hx, y, hz), P(frame, hx, y, -hz), N(frame, Vector3.UnitY), c);
    }

    /// <summary>
    /// Pieces 0.4 m thick are set in by 0.2 m, so their outer faces are flush with the walls. The
    /// side pieces are 0.8 m shorter to fit between the front and back ones without overlapping
    /// them.
    /// </summary>
    private void Parapet(Matrix4x4 frame, float w, float d, float y, Color c)
    {
        var rot = Quaternion.CreateFromRotationMatrix(frame);
        foreach (var sz in new[] { -1f, 1f })
            _roofs.Box(P(frame, 0f, y + 0.5f, sz * (d * 0.5f - 0.2f)), new Vector3(w, 1f, 0.4f), c, rot);
        foreach (var sx in new[] { -1f, 1f })
            _roofs.Box(P(frame, sx * (w * 0.5f - 0.2f), y + 0.5f, 0f), new Vector3(0.4f, 1f, d - 0.8f), c, rot);
    }

    private void House(Matrix4x4 frame, Vector3 s, Color wall, Color roof)
    {
        Walls(_walls, frame, s.X, s.Z, 0f, s.Y, wall, 3.5f, 2.8f);
        // A gable along the house's width, overhanging its walls.
        var rise = s.Z * 0.35f;
        float hx = s.X * 0.5f + 0.4f, hz = s.Z * 0.5f + 0.5f;
        // The eave drops 0.25 m below the wall top because the roof runs 0.5 m past the wall. At
        // the wall itself the slope is still just above it: about 0.09 m for a house 10 m deep.
        var eave = s.Y - 0.25f;
        var ridge = s.Y + rise;
        foreach (var side in new[] { -1f, 1f })
        {
            // Perpendicular to the slope, which climbs rise + 0.25 over a run of hz; the 0.25 must
            // follow the eave's drop above. Here side picks the front or back slope, further down
            // the left or right end.
            var normal = N(frame, Vector3.Normalize(new Vector3(0f, hz, side * (rise + 0.25f))));
            _roofs.Quad(P(frame, -hx, eave, side * hz), P(frame, -hx, ridge, 0f), P(frame, hx, ridge, 0f), P(frame, hx, eave, side * hz), normal, roof);
            // The gable's triangle of wall at each end, plain plaster.
            var x = side * s.X * 0.5f;
            var start = _walls.VertexCount;
            var n = N(frame, new Vector3(side, 0f, 0f));
            // One texture coordinate for all three corners samples a single spot of the facade, so
            // no windows are stretched across the triangle.
            var plain = new Vector2(0.05f, 0.05f);
            _walls.AddVertex(P(frame, x, s.Y, -s.Z * 0.5f), n, plain, wall);
            // Stopping 0.1 m short of the ridge keeps the tip from poking through the roof.
            _walls.AddVertex(P(frame, x, ridge - 0.1f, 0f), n, plain, wall);
            _walls.AddVertex(P(frame, x, s.Y, s.Z * 0.5f), n, plain, wall);
            _walls.Triangle(start, start + 1, start + 2, n);
        }
        // A chimney.
        _roofs.Box(P(frame, s.X * 0.25f, ridge + 0.2f, -s.Z * 0.12f), new Vector3(0.7f, 1.6f, 0.7f), new Color(0.55f, 0.35f, 0.28f), Quaternion.CreateFromRotationMatrix(frame));
    }

    private void Block(Matrix4x4 frame, Vector3 s, Color wall)
    {
        Walls(_walls, frame, s.X, s.Z, 0f, s.Y, wall, 4f, 3f);
        var roof = new Color(0.38f, 0.38f, 0.4f);
        FlatRoof(frame, s.X, s.Z, s.Y, roof);
        Parapet(frame, s.X, s.Z, s.Y, wall * 0.9f);
        // A rooftop housing of 30% of the footprint, capped at 6 by 5 m. Its centre is raised by
        // half its height so that it stands on the roof.
        _roofs.Box(P(frame, s.X * 0.15f, s.Y + 1.2f, 0f), new Vector3(MathF.Min(6f, s.X * 0.3f), 2.4f, MathF.Min(5f, s.Z * 0.3f)), new Color(0.6f, 0.6f, 0.6f), Quaternion.CreateFromRotationMatrix(frame));
    }

    private void Tower(Matrix4x4 frame, Vector3 s, Color tint)
    {
        Walls(_glass, frame, s.X, s.Z, 0f, s.Y, tint, 3f, 3.5f);
        FlatRoof(frame, s.X, s.Z, s.Y, new Color(0.35f, 0.36f, 0.38f));
        Parapet(frame, s.X, s.Z, s.Y, new Color(0.6f, 0.62f, 0.64f));
        var room = new Vector3(s.X * 0.45f, 4f, s.Z * 0.45f);
        _roofs.Box(P(frame, 0f, s.Y + room.Y * 0.5f, 0f), room, new Color(0.7f, 0.7f, 0.68f), Quaternion.CreateFromRotationMatrix(frame));
        // The mast's centre is 4 m, half its length, above the machine room. It needs no rotation,
        // being upright and round; P has already turned its position.
        _roofs.Add(MeshBuilder.Cylinder(0.12f, 8f, 6), P(frame, room.X * 0.3f, s.Y + room.Y + 4f, 0f), Quaternion.Identity, new Color(0.75f, 0.2f, 0.15f));
    }

    private void Shed(Matrix4x4 frame, Vector3 s, Color metal)
    {
        // Passing the wall height as the floor height gives exactly one vertical repeat, however
        // tall the shed is.
        Walls(_metal, frame, s.X, s.Z, 0f, s.Y, metal, 4f, s.Y);
        // A shallow roof over the width, its ends closed by wall.
        var rise = s.Z * 0.1f;
        float hx = s.X * 0.5f + 0.3f, hz = s.Z * 0.5f + 0.3f;
        var roof = metal * 0.8f;
        foreach (var side in new[] { -1f, 1f })
        {
            var normal = N(frame, Vector3.Normalize(new Vector3(0f, hz, side * rise)));
            _roofs.Quad(P(frame, -hx, s.Y, side * hz), P(frame, -hx, s.Y + rise, 0f), P(frame, hx, s.Y + rise, 0f), P(frame, hx, s.Y, side * hz), normal, roof);
            var x = side * s.X * 0.5f;
            var start = _metal.VertexCount;
            var n = N(frame, new Vector3(side, 0f, 0f));
            _metal.AddVertex(P(frame, x, s.Y, -s.Z * 0.5f), n, Vector2.Zero, metal);
            _metal.AddVertex(P(frame, x, s.Y + rise, 0f), n, new Vector2(0f, 0.1f), metal);
            _metal.AddVertex(P(frame, x, s.Y, s.Z * 0.5f), n, new Vector2(0.5f, 0f), metal);
            _metal.Triangle(start, start + 1, start + 2, n);
        }
        // The big door on the front (the -z side), and a strip of roof lights.
        var door = MathF.Min(s.X * 0.4f, 12f);
        // Leaves at least 1.5 m of wall above the door: 6 m walls get a door reaching 4.5 m. Walls
        // must be higher than 1.55 m for the door to stand above its lower edge.
        var doorHeight = MathF.Min(s.Y - 1.5f, 7f);
        // The door is a flat panel, not an opening, held 5 cm in front of the wall so the two
        // surfaces do not flicker against each other.
        var z = -s.Z * 0.5f - 0.05f;
        _roofs.Quad(P(frame, -door * 0.5f, 0.05f, z), P(frame, -door * 0.5f, doorHeight, z), P(frame, door * 0.5f, doorHeight, z), P(frame, door * 0.5f, 0.05f, z), N(frame, -Vector3.UnitZ), new Color(0.25f, 0.27f, 0.28f));
    }

    private void Tank(Matrix4x4 frame, Vector3 s, Color paint)
    {
        // Only Size.X and Size.Y shape a tank; Size.Z is ignored.
        var r = s.X * 0.5f;
        var rot = Quaternion.CreateFromRotationMatrix(frame);
        _metal.Add(MeshBuilder.Cylinder(r, s.Y, 20, false), P(frame, 0f, s.Y * 0.5f, 0f), rot, paint);
        // The cone is a quarter of the radius high and placed by its middle, hence the eighth: a
        // 10 m radius gives a 2.5 m cone centred 1.25 m above the shell.
        _roofs.Add(MeshBuilder.Cone(r + 0.2f, r * 0.25f, 20, false), P(frame, 0f, s.Y + r * 0.125f, 0f), rot, paint * 0.92f);
        // A ring of rail round the top and a ladder up the side.
        _roofs.Add(MeshBuilder.Cylinder(r + 0.25f, 0.15f, 20, false), P(frame, 0f, s.Y + 1f, 0f), rot, new Color(0.8f, 0.75f, 0.2f));
        _roofs.Box(P(frame, 0f, s.Y * 0.5f, -r - 0.3f), new Vector3(0.8f, s.Y, 0.2f), new Color(0.45f, 0.45f, 0.45f), rot);
    }
}
