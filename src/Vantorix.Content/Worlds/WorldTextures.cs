using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;
using static Vantorix.Content.Art.PaintedTexture;

namespace Vantorix.Content.Worlds;

/// <summary>
/// Textures of the world kit's buildings and roads, drawn once at first use and shared. The facades are near
/// white so each building's vertex colour gives its paint.
/// </summary>
public static class WorldTextures
{
    private static readonly Lazy<Texture2D> _facade = new(() => Draw("Facade", 128, FacadePixel));
    private static readonly Lazy<Texture2D> _glass = new(() => Draw("GlassFacade", 128, GlassPixel));
    private static readonly Lazy<Texture2D> _metal = new(() => Draw("Corrugated", 128, MetalPixel));
    private static readonly Lazy<Texture2D> _road = new(() => Draw("Road", 128, RoadPixel));
    private static readonly Lazy<Texture2D> _dryGrass = new(() => Draw("DryGrass", 256, DryGrassPixel));
    private static readonly Lazy<Texture2D> _scrub = new(() => Draw("Scrub", 256, ScrubPixel));
    private static readonly Lazy<Texture2D> _gravel = new(() => Draw("Gravel", 256, GravelPixel));

    private static readonly Lazy<Texture2D> _farmland = new(() => Draw("Farmland", 256, FarmlandPixel));

    /// <summary>One window bay of one floor (about 4 m × 3 m): plaster round a framed window.</summary>
    public static Texture2D Facade => _facade.Value;

    /// <summary>One bay of an office tower: glass between narrow mullions and a spandrel band.</summary>
    public static Texture2D GlassFacade => _glass.Value;

    /// <summary>Ribbed sheet metal for sheds and tanks, ribs running up the texture.</summary>
    public static Texture2D Corrugated => _metal.Value;

    /// <summary>Ten metres of a two-lane road: asphalt across u, white edge lines and a centre dash along v.</summary>
    public static Texture2D Road => _road.Value;

    /// <summary>Sun-dried grass on dusty soil, tiling seamlessly: the ground of dry hills.</summary>
    public static Texture2D DryGrass => _dryGrass.Value;

    /// <summary>Dark evergreen bushes in clumps on dry soil, tiling seamlessly: the scrub of dry hills.</summary>
    public static Texture2D Scrub => _scrub.Value;

    /// <summary>Light grey gravel with darker stains, tiling seamlessly: the ground of a works' yard (a vertex colour darkens its roads).</summary>
    public static Texture2D Gravel => _gravel.Value;

    /// <summary>A field in rows: furrowed brown soil with lines of young crop, the rows running along v.</summary>
    public static Texture2D Farmland => _farmland.Value;

    private static Color FacadePixel(float u, float v)
    {
        var n = ArtNoise.Fbm(u * 6f, v * 6f, 111, 3, 6);
        var wall = Mul(new Color(0.95f, 0.94f, 0.92f), 0.9f + 0.1f * n);
        // The window: its frame, then glass with a lighter sky reflection at the top.
        var inX = u is > 0.28f and < 0.72f;
        var inY = v is > 0.3f and < 0.8f;
        if (!inX || !inY)
            return MathF.Abs(v - 0.27f) < 0.02f && u is > 0.25f and < 0.75f ? Mul(wall, 0.8f) : wall;
        if (u < 0.31f || u > 0.69f || v < 0.33f || v > 0.77f || MathF.Abs(u - 0.5f) < 0.012f)
            return new Color(0.88f, 0.88f, 0.86f);
        var sky = ArtNoise.SmoothStep(0.45f, 0.77f, v);
        return Color.Lerp(new Color(0.12f, 0.15f, 0.19f), new Color(0.35f, 0.42f, 0.5f), sky * 0.7f);
    }

    private static Color GlassPixel(float u, float v)
    {
        if (v < 0.18f)
            return Mul(new Color(0.8f, 0.8f, 0.8f), 0.9f + 0.1f * ArtNoise.Value(u * 32f, v * 32f, 121, 32));
        if (u < 0.04f || u > 0.96f || MathF.Abs(u - 0.5f) < 0.015f)
            return new Color(0.6f, 0.62f, 0.64f);
        var reflection = ArtNoise.Fbm(u * 2f, v * 3f, 122, 2, 2);
        return Color.Lerp(new Color(0.2f, 0.28f, 0.36f), new Color(0.55f, 0.64f, 0.72f), 0.3f + 0.5f * reflection * v);
    }

    private static Color MetalPixel(float u, float v)
    {
        var rib = 0.5f + 0.5f * MathF.Cos(u * MathF.PI * 2f * 8f);
        var grime = ArtNoise.Fbm(u * 4f, v * 4f, 131, 3, 4);
        return Mul(new Color(0.92f, 0.93f, 0.94f), (0.78f + 0.22f * rib) * (0.88f + 0.12f * grime));
    }

    private static Color DryGrassPixel(float u, float v)
    {
        // Low contrast at the tile's scale so the repeat does not show from the air; straw and bare patches give the grain.
        var broad = ArtNoise.Fbm(u * 4f, v * 4f, 151, 3, 4);
        var straw = ArtNoise.Fbm(u * 32f, v * 32f, 152, 2, 32);
        var bare = ArtNoise.SmoothStep(0.55f, 0.7f, ArtNoise.Fbm(u * 8f, v * 8f, 153, 3, 8));
        var grass = Color.Lerp(new Color(0.5f, 0.47f, 0.28f), new Color(0.57f, 0.52f, 0.31f), broad);
        var soil = new Color(0.55f, 0.46f, 0.35f);
        return Mul(Color.Lerp(grass, soil, bare * 0.6f), 0.88f + 0.18f * straw);
    }

    private static Color ScrubPixel(float u, float v)
    {
        var clumps = ArtNoise.Fbm(u * 10f, v * 10f, 161, 3, 10);
        var leaves = ArtNoise.Fbm(u * 48f, v * 48f, 162, 2, 48);
        var bush = ArtNoise.SmoothStep(0.42f, 0.55f, clumps);
        var soil = Mul(new Color(0.52f, 0.45f, 0.34f), 0.9f + 0.1f * leaves);
        var green = Mul(new Color(0.2f, 0.27f, 0.14f), 0.75f + 0.4f * leaves);
        return Color.Lerp(soil, green, bush);
    }

    private static Color GravelPixel(float u, float v)
    {
        // Fine grain only, and little of it: broad marks would repeat across a yard in rows.
        var stones = ArtNoise.Fbm(u * 64f, v * 64f, 171, 2, 64);
        var fine = ArtNoise.Value(u * 256f, v * 256f, 172, 256);
        var patch = ArtNoise.Fbm(u * 4f, v * 4f, 174, 2, 4);
        return Mul(new Color(0.95f, 0.94f, 0.91f), 0.84f + 0.1f * stones + 0.06f * fine + 0.04f * patch);
    }

    private static Color FarmlandPixel(float u, float v)
    {
        var broad = ArtNoise.Fbm(u * 3f, v * 3f, 151, 3, 3);
        var clods = ArtNoise.Value(u * 128f, v * 128f, 152, 128);
        var soil = Mul(Color.Lerp(new Color(0.42f, 0.33f, 0.22f), new Color(0.5f, 0.41f, 0.27f), broad), 0.85f + 0.2f * clods);
        // Twelve rows across the tile; the crop thins out in broad patches.
        var row = 0.5f + 0.5f * MathF.Cos(u * MathF.PI * 2f * 12f);
        var crop = ArtNoise.SmoothStep(0.55f, 0.9f, row) * (0.4f + 0.6f * ArtNoise.Fbm(u * 4f + 7f, v * 4f, 153, 2, 4));
        return Color.Lerp(soil, Mul(new Color(0.36f, 0.45f, 0.17f), 0.9f + 0.15f * clods), crop);
    }

    private static Color RoadPixel(float u, float v)
    {
        var n = ArtNoise.Fbm(u * 8f, v * 8f, 141, 3, 8);
        var grain = ArtNoise.Value(u * 128f, v * 128f, 142, 128);
        var asphalt = Mul(new Color(0.3f, 0.3f, 0.31f), 0.85f + 0.18f * n + 0.1f * grain);
        var edge = u is > 0.05f and < 0.08f or > 0.92f and < 0.95f;
        var dash = MathF.Abs(u - 0.5f) < 0.015f && v < 0.45f;
        if (u < 0.03f || u > 0.97f)
            return Mul(asphalt, 0.8f);
        return edge || dash ? new Color(0.88f, 0.88f, 0.85f) : asphalt;
    }
}
