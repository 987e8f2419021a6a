using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// An airbase: its datum <paramref name="Position"/> is the runway's centre, the runway running along
/// <paramref name="Heading"/> (numbered by it at each end), its surface 0.15 m above the datum; a parallel taxiway
/// 169 m to the right with three links, the apron, hangar, tower, fuel farm and windsock on that side; edge and
/// threshold lights on an object tagged "LandingLights" (left out on the "low" scene). The surfaces the helicopter
/// lands on are "street" box colliders, with the trigger zones "over_runway", "over_street" and
/// "over_stradahangar" over them. It levels its ground (<see cref="GroundSink"/> below the datum, so paving
/// seen from afar does not flicker into it) and keeps trees off; a level scene gives it its radar tag. From a few
/// kilometres off its paint is left out and its buildings are drawn with fewer facets.
/// </summary>
/// <param name="Name">Object name and radar tag ("ARP1").</param>
/// <param name="Position">The runway's centre, metres.</param>
/// <param name="Heading">Direction of the runway, degrees; the threshold at the near end faces it.</param>
public sealed record Airbase(string Name, Vector3 Position, float Heading = 0f) : IWorldPart, IGroundShaper
{
    /// <summary>The parallel taxiway's centre line, metres right of the runway's.</summary>
    public const float TaxiwayOffset = 169f;

    /// <summary>The apron and the hangar, in the airbase's frame (x right of the runway centre line).</summary>
    public const float ApronMinX = 181f;

    public const float ApronMaxX = 445f;

    public const float ApronHalfLength = 260f;

    private const float RunwayTop = 0.15f;
    private const float TaxiTop = 0.12f;
    private const float ApronTop = 0.1f;
    private const float TaxiWidth = 24f;

    // Paint stands a little proud of the paving: far-off cameras cannot tell a few centimetres apart.
    private const float MarkingLift = 0.06f;

    private static readonly Color White = new(0.93f, 0.93f, 0.9f);
    private static readonly Color Yellow = new(0.9f, 0.72f, 0.12f);

    public float RunwayLength { get; init; } = 2400f;

    public float RunwayWidth { get; init; } = 45f;

    /// <summary>How far the levelled ground lies below the datum, metres.</summary>
    public float GroundSink { get; init; } = 0.5f;

    /// <summary>The ground is level this far round the paving and eases into the land over this many metres.</summary>
    public float LevelBlend { get; init; } = 900f;

    /// <summary>Edge and threshold lights (never on the "low" scene).</summary>
    public bool Lights { get; init; } = true;

    /// <summary>How far away the runway's paint is drawn, metres: its lines are thinner than a pixel from farther.</summary>
    public const float MarkingRange = 4000f;

    /// <summary>How far away the buildings are drawn with round roofs and tanks; farther off, with a few facets.</summary>
    public const float BuildingRange = 2500f;

    public void Build(WorldSite site)
    {
        var arp = SceneParts.Child(site.Root, Name, Position, Heading == 0f ? null : SceneParts.Yaw(Heading));
        arp.Layer = Layers.Ground;
        var halfRunway = RunwayLength * 0.5f;
        var halfWidth = RunwayWidth * 0.5f;
        const float halfTaxi = TaxiWidth * 0.5f;
        var connectors = ConnectorZ();

        var asphalt = new MeshAccumulator();
        asphalt.FlatRect(new Vector2(-halfWidth, -halfRunway), new Vector2(halfWidth, halfRunway), RunwayTop, Color.White, 30f);
        asphalt.FlatRect(new Vector2(TaxiwayOffset - halfTaxi, -halfRunway + 50f), new Vector2(TaxiwayOffset + halfTaxi, halfRunway - 50f), TaxiTop, new Color(0.9f, 0.9f, 0.9f), 30f);
        foreach (var z in connectors)
            asphalt.FlatRect(new Vector2(halfWidth, z - halfTaxi), new Vector2(TaxiwayOffset - halfTaxi, z + halfTaxi), TaxiTop, new Color(0.9f, 0.9f, 0.9f), 30f);
        SceneParts.MeshChild(arp, "Runway", asphalt, ArtMaterials.Textured(ArtTextures.Asphalt, Vector2.One, "Asphalt"));

        var concrete = new MeshAccumulator();
        concrete.FlatRect(new Vector2(ApronMinX, -ApronHalfLength), new Vector2(ApronMaxX, ApronHalfLength), ApronTop, Color.White, 24f);
        SceneParts.MeshChild(arp, "Apron", concrete, ArtMaterials.Textured(ArtTextures.Concrete, Vector2.One, "Apron Concrete"));

        var paint = SceneParts.MeshChild(arp, "RunwayMarkings", Markings(connectors), ArtMaterials.VertexColored("Markings"))!;
        var markings = paint.AddComponent<NearDetail>();
        markings.Range = site.Reach(MarkingRange);
        markings.Add(paint.GetComponent<MeshRenderer>()!);
        BuildBuildings(arp, site);
        if (Lights && !site.LowDetail)
            BuildRunwayLights(arp);

        // Surfaces the helicopter recognises by name: "street" to land and taxi on, and the zones above them.
        Street(arp, new Vector3(0f, 0f, 0f), new Vector3(RunwayWidth, 0f, RunwayLength), RunwayTop);
        Street(arp, new Vector3(TaxiwayOffset, 0f, 0f), new Vector3(TaxiWidth, 0f, RunwayLength - 100f), TaxiTop);
        foreach (var z in connectors)
            Street(arp, new Vector3((halfWidth + TaxiwayOffset - halfTaxi) * 0.5f, 0f, z), new Vector3(TaxiwayOffset - halfTaxi - halfWidth, 0f, TaxiWidth), TaxiTop);
        Street(arp, new Vector3((ApronMinX + ApronMaxX) * 0.5f, 0f, 0f), new Vector3(ApronMaxX - ApronMinX, 0f, 2f * ApronHalfLength), ApronTop);

        Zone(arp, SurfaceNames.OverRunway, new Vector3(0f, 0f, 0f), new Vector3(RunwayWidth, 0f, RunwayLength));
        Zone(arp, SurfaceNames.OverStreet, new Vector3(TaxiwayOffset, 0f, 0f), new Vector3(TaxiWidth, 0f, RunwayLength - 100f));
        foreach (var z in connectors)
            Zone(arp, SurfaceNames.OverStreet, new Vector3((halfWidth + TaxiwayOffset - halfTaxi) * 0.5f, 0f, z), new Vector3(TaxiwayOffset - halfTaxi - halfWidth, 0f, TaxiWidth));
        Zone(arp, SurfaceNames.OverStreet, new Vector3((ApronMinX + 390f) * 0.5f, 0f, 0f), new Vector3(390f - ApronMinX, 0f, 2f * ApronHalfLength));
        Zone(arp, SurfaceNames.OverHangarRoad, new Vector3((390f + ApronMaxX) * 0.5f, 0f, 0f), new Vector3(ApronMaxX - 390f, 0f, 80f));
    }

    public void BuildForLevel(WorldSite site)
    {
        if (site.Root.FindChild(Name) is { } arp)
            WorldPlan.RadarPlace(arp, Name);
    }

    public float Shape(float height, float x, float z)
    {
        var local = TerrainShaping.ToLocal(x, z, Position.X, Position.Z, Heading);
        return TerrainShaping.LevelRect(height, local.X, local.Y, -300f, 750f, RunwayLength * 0.5f + 250f, Position.Y - GroundSink, LevelBlend);
    }

    public bool ClearsTrees(float x, float z, float groundHeight)
    {
        var local = TerrainShaping.ToLocal(x, z, Position.X, Position.Z, Heading);
        return local.X > -500f && local.X < 950f && MathF.Abs(local.Y) < RunwayLength * 0.5f + 500f;
    }

    /// <summary>A point of the airbase's frame (x right of the runway centre line, z along it) on the map, with its height above the datum.</summary>
    public Vector3 PointAt(float x, float y, float z)
    {
        var p = TerrainShaping.ToWorld(new Vector2(x, z), new Vector2(Position.X, Position.Z), Heading);
        return new Vector3(p.X, Position.Y + y, p.Y);
    }

    /// <summary>Where the three links cross from the runway to the taxiway.</summary>
    private float[] ConnectorZ() => [-(RunwayLength * 0.5f - 62f), 0f, RunwayLength * 0.5f - 62f];

    /// <summary>The runway's number seen on approach along <paramref name="heading"/> (01 to 36).</summary>
    public static string RunwayNumber(float heading)
    {
        var n = (int)MathF.Round(((heading % 360f) + 360f) % 360f / 10f) % 36;
        return (n == 0 ? 36 : n).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>A "street" box whose top is the surface at <paramref name="top"/>.</summary>
    private static void Street(SceneObject parent, Vector3 centre, Vector3 size, float top)
    {
        var o = SceneParts.Child(parent, SurfaceNames.Street, centre + new Vector3(0f, top - 1f, 0f));
        SceneParts.Box(o, Vector3.Zero, new Vector3(size.X, 2f, size.Z));
    }

    /// <summary>A trigger zone 8 m tall over a surface.</summary>
    private static void Zone(SceneObject parent, string name, Vector3 centre, Vector3 size)
    {
        var o = SceneParts.Child(parent, name, centre + new Vector3(0f, 4f, 0f));
        SceneParts.Box(o, Vector3.Zero, new Vector3(size.X, 8f, size.Z), trigger: true);
    }

    /// <summary>Runway paint: edge and centre lines, threshold bars, touchdown and aiming marks, the numbers; yellow taxi lines.</summary>
    private MeshAccumulator Markings(float[] connectors)
    {
        var m = new MeshAccumulator();
        const float y = RunwayTop + MarkingLift;
        var half = RunwayLength * 0.5f;
        void Rect(float x0, float z0, float x1, float z1, Color c, float at = y) =>
            m.FlatRect(new Vector2(MathF.Min(x0, x1), MathF.Min(z0, z1)), new Vector2(MathF.Max(x0, x1), MathF.Max(z0, z1)), at, c);

        foreach (var x in new[] { -RunwayWidth * 0.5f + 1.5f, RunwayWidth * 0.5f - 1.5f })
            Rect(x - 0.45f, -half + 2f, x + 0.45f, half - 2f, White);
        for (var z = -half + 110f; z < half - 110f; z += 50f)
            Rect(-0.45f, z, 0.45f, z + 30f, White);
        foreach (var end in new[] { -1f, 1f })
        {
            // Threshold "piano keys", then the number, then aiming and touchdown marks.
            for (var i = 0; i < 8; i++)
            {
                var x = 3f + i * 2.4f;
                foreach (var sx in new[] { -1f, 1f })
                    Rect(sx * x, end * (half - 6f), sx * (x + 1.6f), end * (half - 36f), White);
            }
            PaintedDigits.Paint(m, RunwayNumber(end < 0f ? Heading : Heading + 180f), end * (half - 45f), -end, y, White);
            foreach (var sx in new[] { -1f, 1f })
            {
                Rect(sx * 5f, end * (half - 300f), sx * 11f, end * (half - 345f), White);
                for (var k = 0; k < 3; k++)
                {
                    var z = end * (half - 150f - 150f * k);
                    Rect(sx * 5f, z, sx * 6f, z - end * 22f, White);
                    Rect(sx * 7f, z, sx * 8f, z - end * 22f, White);
                }
            }
        }
        // Taxiway centre lines and lead-offs.
        for (var z = -half + 50f; z < half - 50f; z += 12f)
            Rect(TaxiwayOffset - 0.2f, z, TaxiwayOffset + 0.2f, z + 8f, Yellow, TaxiTop + MarkingLift);
        foreach (var z in connectors)
            Rect(RunwayWidth * 0.5f, z - 0.2f, TaxiwayOffset, z + 0.2f, Yellow, TaxiTop + MarkingLift);
        // Apron parking lines.
        for (var i = 0; i < 4; i++)
        {
            var z = -180f + i * 120f;
            Rect(230f, z - 0.2f, 340f, z + 0.2f, Yellow, ApronTop + MarkingLift);
        }
        return m;
    }

    private void BuildBuildings(SceneObject arp, WorldSite site)
    {
        var material = ArtMaterials.VertexColored("Airbase Buildings");
        var whole = SceneParts.MeshChild(arp, "Buildings", Buildings(1), material)!;
        var plain = SceneParts.MeshChild(arp, "BuildingsFar", Buildings(3), material)!;
        var switcher = whole.AddComponent<NearDetail>();
        switcher.Range = site.Reach(BuildingRange);
        switcher.Add(whole.GetComponent<MeshRenderer>()!, plain.GetComponent<MeshRenderer>());

        var hangar = SceneParts.Child(arp, "Hangar");
        SceneParts.Box(hangar, new Vector3(ApronMaxX + 27.5f, 13f, 0f), new Vector3(55f, 26f, 70f));
        var towerBox = SceneParts.Child(arp, "Tower");
        SceneParts.Box(towerBox, Tower + new Vector3(0f, 15f, 0f), new Vector3(28f, 30f, 16f));
    }

    /// <summary>The control tower's foot in the airbase's frame.</summary>
    private static readonly Vector3 Tower = new(300f, 0f, 330f);

    /// <summary>The hangar, the tower, the fuel farm and the windsock, their round parts with a <paramref name="coarse"/>th of the facets.</summary>
    private static MeshAccumulator Buildings(int coarse)
    {
        int Facets(int n) => Math.Max(4, n / coarse);
        var b = new MeshAccumulator();
        // Hangar: walls, an arched roof and the big door facing the apron.
        var wallColor = new Color(0.62f, 0.66f, 0.62f);
        b.TiledBox(new Vector3(ApronMaxX, 0f, -35f), new Vector3(ApronMaxX + 55f, 14f, 35f), wallColor, 6f);
        b.Add(MeshBuilder.Cylinder(35f, 55f, Math.Max(8, 24 / coarse)), new Vector3(ApronMaxX + 27.5f, 14f, 0f), SceneParts.Roll(90f), new Vector3(0.34f, 1f, 1f), new Color(0.55f, 0.57f, 0.58f));
        b.Quad(new Vector3(ApronMaxX - 0.1f, 0.1f, -28f), new Vector3(ApronMaxX - 0.1f, 12.5f, -28f), new Vector3(ApronMaxX - 0.1f, 12.5f, 28f), new Vector3(ApronMaxX - 0.1f, 0.1f, 28f), -Vector3.UnitX, new Color(0.3f, 0.33f, 0.35f));
        for (var z = -21f; z <= 21f; z += 14f)
            b.Box(new Vector3(ApronMaxX - 0.2f, 6.3f, z), new Vector3(0.2f, 12.4f, 0.4f), new Color(0.22f, 0.24f, 0.25f));
        // Control tower beside the apron: base building, shaft, glass cab, roof and mast.
        var tower = Tower;
        b.TiledBox(tower + new Vector3(-14f, 0f, -8f), tower + new Vector3(14f, 7f, 8f), new Color(0.82f, 0.8f, 0.76f), 4f);
        b.TiledBox(tower + new Vector3(-3.5f, 0f, -3.5f), tower + new Vector3(3.5f, 24f, 3.5f), new Color(0.85f, 0.84f, 0.8f), 4f);
        b.Add(MeshBuilder.Frustum(5.5f, 6.5f, 4.5f, Facets(8)), tower + new Vector3(0f, 26.3f, 0f), Quaternion.Identity, new Color(0.12f, 0.18f, 0.22f));
        b.Add(MeshBuilder.Cylinder(7f, 0.8f, Facets(8)), tower + new Vector3(0f, 28.9f, 0f), Quaternion.Identity, new Color(0.8f, 0.8f, 0.78f));
        b.Add(MeshBuilder.Cylinder(6f, 0.6f, Facets(8)), tower + new Vector3(0f, 23.8f, 0f), Quaternion.Identity, new Color(0.8f, 0.8f, 0.78f));
        if (coarse == 1)
            b.Add(MeshBuilder.Cylinder(0.15f, 6f, 6), tower + new Vector3(0f, 32.3f, 0f), Quaternion.Identity, new Color(0.7f, 0.2f, 0.15f));
        // Fuel farm and a windsock by the runway.
        foreach (var z in new[] { -420f, -395f })
            b.Add(MeshBuilder.Cylinder(9f, 10f, Facets(18)), new Vector3(400f, 5f, z), Quaternion.Identity, new Color(0.85f, 0.85f, 0.82f));
        if (coarse == 1)
        {
            b.Add(MeshBuilder.Cylinder(0.12f, 7f, 6), new Vector3(60f, 3.5f, -900f), Quaternion.Identity, new Color(0.8f, 0.8f, 0.8f));
            b.Add(MeshBuilder.Frustum(0.7f, 0.3f, 4f, 10, false), new Vector3(60f, 6.6f, -898f), SceneParts.Pitch(90f), new Color(0.95f, 0.45f, 0.1f));
        }
        return b;
    }

    /// <summary>Edge lights every 60 m and the green and red threshold bars, on an object tagged "LandingLights" so night presets can switch them.</summary>
    private void BuildRunwayLights(SceneObject arp)
    {
        var lamps = new MeshAccumulator();
        var half = RunwayLength * 0.5f;
        var warm = new Color(1f, 0.92f, 0.7f);
        for (var z = -half; z <= half; z += 60f)
        {
            foreach (var x in new[] { -RunwayWidth * 0.5f - 1.5f, RunwayWidth * 0.5f + 1.5f })
                lamps.Box(new Vector3(x, 0.35f, z), new Vector3(0.5f, 0.5f, 0.5f), warm);
        }
        for (var x = -RunwayWidth * 0.5f; x <= RunwayWidth * 0.5f; x += 3f)
        {
            lamps.Box(new Vector3(x, 0.35f, -half - 2f), new Vector3(0.5f, 0.5f, 0.5f), new Color(0.2f, 1f, 0.3f));
            lamps.Box(new Vector3(x, 0.35f, half + 2f), new Vector3(0.5f, 0.5f, 0.5f), new Color(1f, 0.2f, 0.15f));
        }
        var o = SceneParts.MeshChild(arp, "RunwayLights", lamps, ArtMaterials.Lamp(Color.White, "Runway Lamps"))!;
        o.Tag = Tags.LandingLights;
    }
}
